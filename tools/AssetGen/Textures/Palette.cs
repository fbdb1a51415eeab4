using AssetGen.Imaging;

namespace AssetGen.Textures;

/// <summary>
/// The game's colours: deep night-blue ink for backgrounds and panels, warm gold for trims and
/// highlights, parchment for light surfaces. Quality grades run grey, green, blue, purple, gold.
/// </summary>
internal static class Palette
{
    public static readonly Rgba InkDeep = Rgba.Hex("0b1120");
    public static readonly Rgba Ink = Rgba.Hex("141d33");
    public static readonly Rgba InkLight = Rgba.Hex("22304f");
    public static readonly Rgba InkHigh = Rgba.Hex("34476f");
    public static readonly Rgba Gold = Rgba.Hex("d6ad62");
    public static readonly Rgba GoldLight = Rgba.Hex("f3dc9f");
    public static readonly Rgba GoldDark = Rgba.Hex("8c6a2e");
    public static readonly Rgba Parchment = Rgba.Hex("efe4c9");
    public static readonly Rgba ParchmentDark = Rgba.Hex("cdb78a");
    public static readonly Rgba Teal = Rgba.Hex("4fb3a9");
    public static readonly Rgba Crimson = Rgba.Hex("c5524d");
    public static readonly Rgba Leaf = Rgba.Hex("5aae6a");
    public static readonly Rgba Sky = Rgba.Hex("5b8fd6");
    public static readonly Rgba Violet = Rgba.Hex("9f6bd6");
    public static readonly Rgba Ember = Rgba.Hex("e39a3b");
    public static readonly Rgba Steel = Rgba.Hex("8d95a6");
    public static readonly Rgba White = new(1, 1, 1);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Shadow = new(0, 0, 0, 0.45);

    /// <summary>The colour of a quality grade (0 lowest to 4 highest).</summary>
    public static Rgba Quality(int grade) => grade switch
    {
        0 => Steel,
        1 => Leaf,
        2 => Sky,
        3 => Violet,
        _ => Ember,
    };

    /// <summary>Accent colours that item icons and city emblems pick from by their name.</summary>
    public static readonly Rgba[] Accents = [Teal, Crimson, Leaf, Sky, Violet, Ember, Gold, Rgba.Hex("d46fa0")];
}
