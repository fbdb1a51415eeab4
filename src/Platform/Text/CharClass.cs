using System.Buffers;

namespace Platform.Text;

/// <summary>Character classes that line breaking cares about.</summary>
public static class CharClass
{
    // Closing punctuation, stops, ellipses, interpuncts, iteration marks and small kana: a line
    // never starts with one of them. Straight quotes are left out: they open as often as they close.
    private static readonly SearchValues<char> Closing = SearchValues.Create(
        "!%),.:;?]}¢°·»›’”‥…‰′″‼⁇⁈⁉℃∶"
        + "、。〃〆〉》」』】〕〗〙〛〞〟〻々ゝゞ゛゜・ーヽヾ"
        + "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ"
        + "︐︑︒︓︔︕︖︘︙︶︸︺︼︾﹀﹂﹄﹈﹐﹑﹒﹔﹕﹖﹗﹚﹜﹞"
        + "！％），．：；？］｝｠｡｣､･～￠");

    // Opening brackets and quotes: a line never ends with one of them.
    private static readonly SearchValues<char> Opening = SearchValues.Create(
        "([{«‹‘“"
        + "〈《「『【〔〖〘〚〝"
        + "︵︷︹︻︽︿﹁﹃﹇﹙﹛﹝"
        + "（［｛｟｢");

    // Punctuation Chinese text shares with Latin text, full-width in Chinese fonts. Curly single
    // quotes are left out: as apostrophes they belong inside words.
    private static readonly SearchValues<char> Shared = SearchValues.Create("·—―‥…“”");

    // Straight quotes: whether one opens or closes shows only from its neighbours.
    private static readonly SearchValues<char> Straight = SearchValues.Create("\"'＂＇");

    /// <summary>
    /// True for CJK ideographs, kana, Hangul, CJK punctuation and full-width forms: a line may break
    /// before or after any of them, while Latin text breaks only at spaces.
    /// </summary>
    public static bool IsCjk(int codepoint) => codepoint switch
    {
        >= 0x1100 and <= 0x11FF => true,   // Hangul Jamo
        >= 0x2E80 and <= 0x2FDF => true,   // CJK radicals, Kangxi radicals
        >= 0x3000 and <= 0x303F => true,   // CJK symbols and punctuation
        >= 0x3040 and <= 0x30FF => true,   // Hiragana, Katakana
        >= 0x3100 and <= 0x31FF => true,   // Bopomofo, Hangul compatibility, Katakana extensions
        >= 0x3200 and <= 0x4DBF => true,   // enclosed CJK, compatibility, extension A
        >= 0x4E00 and <= 0x9FFF => true,   // unified ideographs
        >= 0xAC00 and <= 0xD7AF => true,   // Hangul syllables
        >= 0xF900 and <= 0xFAFF => true,   // compatibility ideographs
        >= 0xFE30 and <= 0xFE4F => true,   // CJK compatibility forms
        >= 0xFF00 and <= 0xFF60 => true,   // full-width forms
        >= 0xFFE0 and <= 0xFFE6 => true,   // full-width signs
        >= 0x20000 and <= 0x3FFFF => true, // supplementary ideographs
        _ => false,
    };

    /// <summary>
    /// Punctuation Chinese shares with Latin text (— … “ ” ·): a line may break around it as around
    /// a CJK character, by the punctuation rules (a dash or an ellipsis is never split from its twin).
    /// </summary>
    public static bool IsSharedPunctuation(int codepoint) => codepoint <= char.MaxValue && Shared.Contains((char)codepoint);

    /// <summary>Closing punctuation (。，、；：？！”」』）》… and the ASCII ),.;:!?): never the first character of a line.</summary>
    public static bool IsClosing(int codepoint) => codepoint <= char.MaxValue && Closing.Contains((char)codepoint);

    /// <summary>Opening brackets and quotes (“「『（《【 and the ASCII ([{): never the last character of a line.</summary>
    public static bool IsOpening(int codepoint) => codepoint <= char.MaxValue && Opening.Contains((char)codepoint);

    /// <summary>A straight quote (" ' and their full-width forms), which may open or close.</summary>
    public static bool IsStraightQuote(int codepoint) => codepoint <= char.MaxValue && Straight.Contains((char)codepoint);
}
