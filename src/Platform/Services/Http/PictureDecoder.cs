using System.Buffers.Binary;

namespace Platform.Services.Http;

/// <summary>
/// Reads what a picture download holds: PNG or JPEG by its magic bytes, and its size from the header,
/// without decoding pixels (the host does that on the main thread when it makes the texture).
/// </summary>
public static class PictureDecoder
{
    /// <summary>Larger pictures are refused: an avatar is small, and a texture that big is a waste or an attack.</summary>
    public const int MaxSide = 4096;

    public static bool TryDecode(byte[] bytes, out PictureSprite? sprite, out string error)
    {
        sprite = null;
        error = "";
        if (TryPngSize(bytes, out var width, out var height))
            sprite = new PictureSprite(bytes, PictureFormat.Png, width, height);
        else if (TryJpegSize(bytes, out width, out height))
            sprite = new PictureSprite(bytes, PictureFormat.Jpeg, width, height);
        else
        {
            error = "Unsupported image format";
            return false;
        }
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
        {
            sprite = null;
            error = "Image size out of range";
            return false;
        }
        return true;
    }

    private static bool TryPngSize(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        ReadOnlySpan<byte> signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        if (b.Length < 24 || !b[..8].SequenceEqual(signature) || !b.Slice(12, 4).SequenceEqual("IHDR"u8))
            return false;
        width = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(b.Slice(16, 4)));
        height = (int)Math.Min(int.MaxValue, BinaryPrimitives.ReadUInt32BigEndian(b.Slice(20, 4)));
        return true;
    }

    private static bool TryJpegSize(ReadOnlySpan<byte> b, out int width, out int height)
    {
        width = height = 0;
        if (b.Length < 4 || b[0] != 0xFF || b[1] != 0xD8)
            return false;
        var at = 2;
        while (at + 4 <= b.Length)
        {
            if (b[at] != 0xFF)
                return false;
            var marker = b[at + 1];
            if (marker == 0xFF)
            {
                at++;
                continue;
            }
            var length = BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at + 2, 2));
            // Start-of-frame markers (baseline, progressive, ...) carry the size; C4, C8 and CC do not.
            if (marker is >= 0xC0 and <= 0xCF and not 0xC4 and not 0xC8 and not 0xCC)
            {
                if (at + 9 > b.Length)
                    return false;
                height = BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at + 5, 2));
                width = BinaryPrimitives.ReadUInt16BigEndian(b.Slice(at + 7, 2));
                return true;
            }
            if (length < 2)
                return false;
            at += 2 + length;
        }
        return false;
    }
}
