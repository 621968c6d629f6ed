using Pantrywick.Engine.Rendering;

namespace QuarnProj;

/// <summary>
/// The profile picture the local account store gives an account: a head and shoulders on a round badge, in
/// colours taken from the account id, so the same account has the same picture on every profile.
/// </summary>
public static class LocalAccountPicture
{
    public const int Size = 128;

    private static readonly (byte R, byte G, byte B)[] Backgrounds =
    {
        (0xE8, 0x6A, 0x4F), (0x4F, 0x9D, 0xE8), (0x6B, 0xB8, 0x5A), (0xB0, 0x6B, 0xD6), (0xE8, 0xB4, 0x3C), (0x3C, 0xB8, 0xA8),
    };

    /// <summary>The picture of <paramref name="accountId"/> as PNG bytes.</summary>
    public static byte[] Png(string accountId)
    {
        var hash = 17;
        foreach (var c in accountId)
        {
            hash = unchecked(hash * 31 + c);
        }

        var background = Backgrounds[(int)((uint)hash % Backgrounds.Length)];
        var pixels = new byte[Size * Size * 4];
        const float centre = Size / 2f;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var px = x + 0.5f - centre;
                var py = y + 0.5f - centre;
                if (px * px + py * py > centre * centre)
                {
                    continue; // outside the badge: transparent
                }

                var head = px * px + (py + 14f) * (py + 14f) <= 24f * 24f;
                var shoulders = py > 18f && px * px / (44f * 44f) + (py - 62f) * (py - 62f) / (44f * 44f) <= 1f;
                var (r, g, b) = head || shoulders ? ((byte)0xFB, (byte)0xF4, (byte)0xE8) : background;
                var i = (y * Size + x) * 4;
                pixels[i] = r;
                pixels[i + 1] = g;
                pixels[i + 2] = b;
                pixels[i + 3] = 0xFF;
            }
        }

        return PngEncoder.Encode(pixels, Size, Size);
    }
}
