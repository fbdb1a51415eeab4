using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace GameServer.Envelope;

/// <summary>
/// Maps a game endpoint behind the envelope: the raw body is read as Base64 text (it is not JSON on
/// the wire), deciphered and parsed; the handler's plain answer goes back enciphered with status 200.
/// A body that cannot be deciphered or parsed gets 400 and reaches no handler, so it changes nothing.
/// </summary>
internal static class EnvelopeRoutes
{
    /// <summary>Far above any real body (a whole game record is a few kilobytes).</summary>
    public const long MaxBodyBytes = 256 * 1024;

    public static void MapEnvelope(this IEndpointRouteBuilder routes, string path, Func<PlainRequest, HttpContext, string> handler)
        => routes.MapEnvelope(path, (request, context) => Task.FromResult(handler(request, context)));

    /// <summary>As above, for a handler that waits for the store's writer without holding a thread.</summary>
    public static void MapEnvelope(this IEndpointRouteBuilder routes, string path, Func<PlainRequest, HttpContext, Task<string>> handler)
    {
        routes.MapPost("/" + path, async (HttpContext context, EnvelopeCipher cipher, ILoggerFactory logs) =>
        {
            var log = logs.CreateLogger("GameServer.Envelope");
            var sizeLimit = context.Features.Get<IHttpMaxRequestBodySizeFeature>();
            if (sizeLimit is { IsReadOnly: false })
                sizeLimit.MaxRequestBodySize = MaxBodyBytes;

            string body;
            try
            {
                using var reader = new StreamReader(context.Request.Body, Encoding.ASCII);
                body = await reader.ReadToEndAsync(context.RequestAborted);
            }
            catch (BadHttpRequestException)
            {
                log.LogWarning("refused {Path}: body too large", path);
                return Results.StatusCode(StatusCodes.Status413PayloadTooLarge);
            }

            if (!cipher.TryDecrypt(body, out var plain))
            {
                log.LogWarning("refused {Path}: the body does not decipher", path);
                return Results.BadRequest();
            }
            string answer;
            try
            {
                answer = await handler(PlainRequest.Parse(plain), context);
            }
            catch (MalformedRequestException e)
            {
                log.LogWarning("refused {Path}: {Reason}", path, e.Message);
                return Results.BadRequest();
            }
            return Results.Text(cipher.Encrypt(answer), "text/plain", Encoding.ASCII);
        });
    }
}
