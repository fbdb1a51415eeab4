/*
 * Checks JsonTree on one small sample: values as text, lists of strings, and error messages that
 * name the file and the place within it.
 */
using Game.data;

namespace Game.Tests.data;

public class JsonTreeTests
{
    /// <summary>
    /// The second argument is the file name that error messages start with. One parsed tree serves
    /// all tests, which only read from it.
    /// </summary>
    private static readonly JsonTree Tree = JsonTree.Parse(
        """{"s":"007","n":1.50,"i":30,"t":true,"f":false,"z":null,"list":["a","b"],"mixed":["a",1],"lists":[["x"],[]],"o":{"k":"v"}}""",
        "Sample");

    /// <summary>
    /// Numbers keep the digits of the source, so 1.50 does not become 1.5, and booleans take the
    /// .NET spelling with a capital letter.
    /// </summary>
    [Theory]
    [InlineData("s", "007")]
    [InlineData("n", "1.50")]
    [InlineData("i", "30")]
    [InlineData("t", "True")]
    [InlineData("f", "False")]
    public void Texts_are_read_in_their_text_form(string key, string expected)
    {
        Assert.Equal(expected, Tree[key].Text);
    }

    [Fact]
    public void Lists_need_arrays_of_strings_and_are_new_per_read()
    {
        Assert.Equal(new[] { "a", "b" }, Tree["list"].ToTextList());
        Assert.NotSame(Tree["list"].ToTextList(), Tree["list"].ToTextList());
        Assert.Equal(2, Tree["lists"].ToTextListList().Count);
        // One number among the strings makes the whole list fail; it is neither skipped nor
        // converted.
        Assert.Throws<GameException>(() => Tree["mixed"].ToTextList());
        Assert.Throws<GameException>(() => Tree["s"].ToTextList());
    }

    [Fact]
    public void Faults_name_the_file_and_the_place()
    {
        var missing = Assert.Throws<GameException>(() => Tree["o"]["nope"]);
        // The message gives the path from the root to the node that was asked, then the missing
        // key or index.
        Assert.Equal("Sample: o has no key \"nope\"", missing.Message);
        var range = Assert.Throws<GameException>(() => Tree["lists"][0][3]);
        Assert.Equal("Sample: lists[0] has no element 3 (length 1)", range.Message);
        Assert.Throws<GameException>(() => Tree["s"]["k"]);
        Assert.Throws<GameException>(() => Tree["o"][0]);
        // A JSON null and an object have no text form, so reading them as text fails instead of
        // giving null or raw JSON.
        Assert.Throws<GameException>(() => Tree["z"].Text);
        Assert.Throws<GameException>(() => Tree["o"].Text);
        Assert.Throws<GameException>(() => Tree["nope"]);
    }
}
