using Microsoft.AspNetCore.StaticFiles;
using Microsoft.Extensions.FileProviders;

namespace GameServer.Endpoints;

/// <summary>
/// Plain GET files: the update server's resource files under "/download_Official/" (with each
/// platform folder's list "&lt;platform&gt;/ServerAssets.Info" made from its files), the avatar
/// pictures under "/avatar/" and the privacy-policy and service-terms pages at the root. The file
/// providers keep every request inside their folder.
/// </summary>
internal static class FileRoutes
{
    public const string UpdatePath = "download_Official";
    public const string AvatarFolder = "avatar";
    public const string DefaultAvatarFile = "default.png";

    /// <summary>The server's own site folder (avatars and pages), shipped beside its assembly.</summary>
    public static string SiteFolder => Path.Combine(AppContext.BaseDirectory, "GameServerSite");

    public static void Use(WebApplication app, GameServerOptions options)
    {
        if (options.UpdateFolder is { } updateFolder)
        {
            Directory.CreateDirectory(updateFolder);
            // The list is made from the folder's files, so it always names what is served.
            var list = new UpdateList();
            app.MapGet("/" + UpdatePath + "/{platform}/" + UpdateList.FileName, (string platform) =>
                UpdateList.Platforms.Contains(platform)
                    ? Results.Text(list.Build(Path.Combine(updateFolder, platform)), "text/plain", System.Text.Encoding.UTF8)
                    : Results.NotFound());
            app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(Path.GetFullPath(updateFolder)),
                RequestPath = "/" + UpdatePath,
                // Resource lists and bundles have extensions of their own; all go out as bytes.
                ServeUnknownFileTypes = true,
                DefaultContentType = "application/octet-stream",
            });
        }
        if (Directory.Exists(SiteFolder))
            app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = new PhysicalFileProvider(SiteFolder),
                ContentTypeProvider = new FileExtensionContentTypeProvider(),
            });
    }
}
