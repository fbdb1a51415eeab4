namespace Desktop.Text;

/// <summary>
/// The game's fonts: a regular and a bold chain over the shipped files in content/Fonts. DejaVu Sans
/// covers Latin text, Droid Sans Fallback the Chinese; the CJK face has no bold design, so bold
/// Chinese is emboldened synthetically.
/// </summary>
public sealed class FontSet
{
    public const string LatinRegularFile = "DejaVuSans.ttf";
    public const string LatinBoldFile = "DejaVuSans-Bold.ttf";
    public const string CjkFile = "DroidSansFallbackFull.ttf";

    public FontSet(FontChain regular, FontChain bold)
    {
        Regular = regular;
        Bold = bold;
    }

    public FontChain Regular { get; }

    public FontChain Bold { get; }

    public FontChain Chain(bool bold) => bold ? Bold : Regular;

    /// <summary>Loads the chains from a folder holding the shipped font files.</summary>
    public static FontSet Load(string fontsFolder)
    {
        var latin = TrueTypeFont.Load(Path.Combine(fontsFolder, LatinRegularFile));
        var latinBold = TrueTypeFont.Load(Path.Combine(fontsFolder, LatinBoldFile));
        var cjk = TrueTypeFont.Load(Path.Combine(fontsFolder, CjkFile));
        var regular = new FontChain(new[] { new FontFace(latin, false), new FontFace(cjk, false) });
        var bold = new FontChain(new[] { new FontFace(latinBold, false), new FontFace(cjk, true) });
        return new FontSet(regular, bold);
    }
}
