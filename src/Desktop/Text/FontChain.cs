namespace Desktop.Text;

/// <summary>
/// An ordered list of faces: each codepoint is drawn with the first face that has it, so Latin text
/// takes the Latin face and Chinese falls through to the CJK face.
/// </summary>
public sealed class FontChain
{
    private readonly FontFace[] faces;
    private readonly Dictionary<int, int> faceOfCodepoint = new();

    public FontChain(IReadOnlyList<FontFace> faces)
    {
        if (faces.Count == 0)
            throw new ArgumentException("a font chain needs at least one face", nameof(faces));
        this.faces = faces.ToArray();
    }

    public IReadOnlyList<FontFace> Faces => faces;

    /// <summary>The first face: its vertical metrics set the line height and the baseline.</summary>
    public FontFace Primary => faces[0];

    /// <summary>The index of the first face that has the codepoint, or -1 when none has it.</summary>
    public int FaceIndexOf(int codepoint)
    {
        if (faceOfCodepoint.TryGetValue(codepoint, out var known))
            return known;
        int found = -1;
        for (int i = 0; i < faces.Length; i++)
        {
            if (faces[i].Font.Covers(codepoint))
            {
                found = i;
                break;
            }
        }
        faceOfCodepoint[codepoint] = found;
        return found;
    }

    /// <summary>The advance of a codepoint in ems; a codepoint no face has takes no room.</summary>
    public float AdvanceEm(int codepoint)
    {
        int face = FaceIndexOf(codepoint);
        return face < 0 ? 0f : faces[face].AdvanceEm(codepoint);
    }

    public float AscentEm => Primary.Font.Ascender / (float)Primary.Font.UnitsPerEm;

    public float DescentEm => -Primary.Font.Descender / (float)Primary.Font.UnitsPerEm;

    public float LineHeightEm
        => (Primary.Font.Ascender - Primary.Font.Descender + Primary.Font.LineGap) / (float)Primary.Font.UnitsPerEm;
}
