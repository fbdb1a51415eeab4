/*
 * Checks the resource list that ships with the content: it must match the files on disk, and its
 * parser must accept only well-formed lines. Parse returns the good entries and the refused lines
 * side by side, so one bad line does not make it throw or lose the others. The tests look at both
 * halves of the result.
 */
using Platform.Resources;

namespace Platform.Tests.Resources;

public sealed class ResourceListTests
{
    private static string Content => Path.Combine(RepositoryRoot.Path, "content");

    [Fact]
    public void The_packaged_list_names_every_content_file_but_the_settings_as_they_are()
    {
        var shipped = File.ReadAllText(Path.Combine(Content, ResourceList.FileName));
        // The list is rebuilt from the folder and compared as text, so a changed, added or removed
        // content file fails the test until the list is regenerated.
        Assert.True(ResourceList.Build(Content) == shipped,
            "content/ServerAssets.Info is out of date: run `dotnet run --project tools/AssetGen -- --list-only` and commit it");
        var (entries, refused) = ResourceList.Parse(shipped);
        Assert.Empty(refused);
        Assert.DoesNotContain(entries, e => e.Path.StartsWith("Settings/", StringComparison.Ordinal));
        Assert.Contains(entries, e => e.Path == "Layouts/StartScene/StartWindow.json");
    }

    /// <summary>
    /// The first word of each line is filled in by the test, because an attribute argument must be
    /// a constant and cannot call code.
    /// </summary>
    [Theory]
    [InlineData("0123", false)]
    [InlineData("{hash},12", false)]
    [InlineData("{hash},-1,a.json", false)]
    [InlineData("{hash},1e3,a.json", false)]
    [InlineData("{hash},12,a.json,extra", false)]
    [InlineData("{hash},12,../a.json", false)]
    [InlineData("{hash},12,/etc/passwd", false)]
    [InlineData("{hash},12,a\\b.json", false)]
    [InlineData("{hash},12,C:x.json", false)]
    [InlineData("{hash},12,a/./b.json", false)]
    [InlineData("{hash},12,a//b.json", false)]
    [InlineData("{hash},12,Folder/a.json", true)]
    [InlineData("{HASH},12,Folder/a.json", true)]
    public void A_list_line_is_taken_only_when_every_field_is_well_formed(string line, bool taken)
    {
        var hash = new string('a', 64);
        // The header and the blank line at the end must count neither as entries nor as refusals,
        // or the totals below would be off. The carriage returns must not end up in the path.
        var text = "sha256,size,path\r\n" + line.Replace("{hash}", hash).Replace("{HASH}", hash.ToUpperInvariant()) + "\r\n\r\n";
        var (entries, refused) = ResourceList.Parse(text);
        Assert.Equal(taken ? 1 : 0, entries.Count);
        Assert.Equal(taken ? 0 : 1, refused.Count);
        // The upper-case hash must yield an entry equal to the one with the lower-case hash.
        if (taken)
            Assert.Equal(new ResourceEntry(hash, 12, "Folder/a.json"), entries[0]);
    }

    [Fact]
    public void A_second_line_for_the_same_path_is_refused()
    {
        var hash = new string('b', 64);
        // The header is just "h" here and is still not refused, so the first line is skipped
        // whatever it says.
        var (entries, refused) = ResourceList.Parse($"h\n{hash},1,a.json\n{hash},2,a.json\n");
        Assert.Single(entries);
        Assert.Single(refused);
    }
}
