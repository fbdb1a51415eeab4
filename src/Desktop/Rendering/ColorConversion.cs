namespace Desktop.Rendering;

/// <summary>Scene colours (floats where 1 is full) as raylib's bytes; components above 1 count as 1.</summary>
public static class ColorConversion
{
    public static Raylib_cs.Color ToRaylib(this Platform.Scene.Color color)
    {
        var c = color.Clamped();
        return new Raylib_cs.Color(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));
    }

    private static byte Byte(float component) => (byte)MathF.Round(component * 255f);
}
