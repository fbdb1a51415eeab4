using System.Text.Json.Nodes;

namespace Platform.Services.Social;

/// <summary>One answer of the social sign-in SDK: the request's id, its state, the SDK platform and the result table (none on cancel).</summary>
public delegate void SocialResultHandler(int reqId, SocialState state, int platform, JsonObject? result);
