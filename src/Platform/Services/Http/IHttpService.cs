namespace Platform.Services.Http;

/// <summary>The HTTP client behind <see cref="Engine.Http"/>: a POST with a raw body, and a plain GET.</summary>
public interface IHttpService
{
    IHttpRequest Post(string url, byte[] body, string contentType);

    IHttpRequest Get(string url);
}
