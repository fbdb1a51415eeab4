using System.Text.Json.Nodes;

namespace Platform.Services.TapTap;

/// <summary>The signed-in TapTap player. Personal data: never logged.</summary>
public sealed record TapProfile(string Name, string Avatar, string OpenId, string UnionId, string Email)
{
    /// <summary>The profile as the SDK writes it in JSON.</summary>
    public JsonObject ToJson() => new()
    {
        ["name"] = Name,
        ["avatar"] = Avatar,
        ["openid"] = OpenId,
        ["unionid"] = UnionId,
        ["email"] = Email,
    };
}
