/*
 * Scripted ends for fake requests, built by kind; FakeHttpRequest holds one back until its
 * remaining polls run out.
 */
using System.Text;

namespace Platform.Services.Http;

/// <summary>What a <see cref="FakeHttpService"/> request ends with.</summary>
public sealed record FakeHttpAnswer(HttpResultKind Kind, string Error, byte[] Bytes)
{
    public static FakeHttpAnswer Ok(string text) => new(HttpResultKind.Success, "", Encoding.UTF8.GetBytes(text));

    public static FakeHttpAnswer Ok(byte[] bytes) => new(HttpResultKind.Success, "", bytes);

    /// <summary>
    /// Gives ProtocolError whatever the number: 404 yields the error "HTTP/1.1 404", and the body
    /// stays readable through the request's Text.
    /// </summary>
    public static FakeHttpAnswer Status(int status, string body = "")
        => new(HttpResultKind.ProtocolError, $"HTTP/1.1 {status}", Encoding.UTF8.GetBytes(body));

    public static FakeHttpAnswer ConnectionFailed(string error = "Cannot connect to destination host")
        => new(HttpResultKind.ConnectionError, error, []);
}
