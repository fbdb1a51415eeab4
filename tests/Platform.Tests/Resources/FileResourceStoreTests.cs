/*
 * Checks where the file store looks for a resource and which paths it refuses. The store searches
 * the Android folder inside the data folder first and then the packaged content, trying the path
 * as given before adding extensions. A third folder lies outside both roots and holds files that
 * must not be reachable. The log capture is shared by the tests as the evidence of a refusal.
 */
using Platform.Logging;
using Platform.Resources;
using Platform.Services;

namespace Platform.Tests.Resources;

public sealed class FileResourceStoreTests : IDisposable
{
    private readonly TempFolder data = new();
    private readonly TempFolder content = new();
    private readonly TempFolder outside = new();
    private readonly LogCapture log = new();
    private readonly FileResourceStore store;

    /// <summary>
    /// The field initialisers have already run, so the temporary folders exist when the store
    /// receives their paths.
    /// </summary>
    public FileResourceStoreTests()
    {
        store = FileResourceStore.ForApp(new DefaultAppServices { DataFolder = data.Path, PackagedFolder = content.Path });
    }

    public void Dispose()
    {
        log.Dispose();
        data.Dispose();
        content.Dispose();
        outside.Dispose();
    }

    [Fact]
    public void The_data_folders_platform_folder_wins_over_the_packaged_content()
    {
        content.Write("ConfigFile/Props_0.json", "packaged");
        content.Write("Layouts/Window/Common/GeneralWindow.json", "layout");
        data.Write("Android/ConfigFile/Props_0.json", "updated");

        // Both roots hold this file, so the content shows which one was chosen. The layout exists
        // only in the package and is found by falling back to it.
        Assert.Equal("updated", store.LoadText("ConfigFile/Props_0"));
        Assert.Equal("layout", store.LoadText("Layouts/Window/Common/GeneralWindow"));
        Assert.Null(store.LoadText("ConfigFile/Missing"));
        Assert.False(store.Exists("ConfigFile/Missing"));
    }

    [Fact]
    public void Extensions_are_tried_in_a_fixed_order_after_the_path_as_given()
    {
        // The json file is written second and still wins over the png, so neither creation order
        // nor the picture folder matters.
        content.Write("Textures/Map/map_0.png", "png");
        content.Write("Textures/Map/map_0.json", "json");
        content.Write("Android/ServerAssets.Info", "list");

        Assert.EndsWith("map_0.json", store.Resolve("Textures/Map/map_0"));
        // This name already carries its extension and must be found without another being added.
        Assert.Equal("list", store.LoadText("Android/ServerAssets.Info"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("ConfigFile/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win")]
    [InlineData("ConfigFile\\..\\secret")]
    public void Climbing_and_rooted_paths_are_refused_with_a_log_line(string path)
    {
        outside.Write("secret.txt", "do not read");
        Assert.Null(store.LoadText(path));
        Assert.Null(store.Resolve(path));
        // Null alone could also mean that the file was not found; the log line shows that the path
        // was refused.
        Assert.True(log.ContainsPart("Resource path refused"));
    }

    [Fact]
    public void Links_that_lead_out_of_the_roots_are_refused()
    {
        var secret = outside.Write("secret.txt", "do not read");
        // The link has to lie in the Android subfolder, since that is the data folder's search
        // root.
        Directory.CreateDirectory(Path.Combine(data.Path, "Android"));
        File.CreateSymbolicLink(Path.Combine(data.Path, "Android", "linked.txt"), secret);
        // One link is a file and the other a folder on the way to the file, so checking only the
        // last part of the path would miss the second.
        Directory.CreateSymbolicLink(Path.Combine(content.Path, "Escape"), outside.Path);

        Assert.Null(store.LoadText("linked"));
        Assert.Null(store.LoadText("Escape/secret"));
        // One refusal for each of the two loads: the message must be neither missing nor repeated.
        Assert.Equal(2, log.Messages.Count(m => m.Contains("Resource path refused", StringComparison.Ordinal)));
    }

    [Fact]
    public void Links_that_stay_inside_a_root_are_followed()
    {
        content.Write("Audio/real/MAINB1.wav", "wav");
        // The link's target is in the same root, so the test guards against refusing links
        // altogether.
        Directory.CreateSymbolicLink(Path.Combine(content.Path, "Audio", "alias"), Path.Combine(content.Path, "Audio", "real"));

        Assert.Equal("wav", store.LoadText("Audio/alias/MAINB1"));
        Assert.Empty(log.Entries);
    }
}
