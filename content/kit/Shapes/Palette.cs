namespace Greenvine.Content;

/// <summary>The materials that most models share, as 0xRRGGBB, and ways to shade any colour.</summary>
public static class Palette
{
    public const uint Brass = 0xF0BE52;
    public const uint Steel = 0xDCE6F0;
    public const uint Iron = 0x77839A;
    public const uint Wood = 0xB47C48;
    public const uint DarkWood = 0x74492F;
    public const uint Leather = 0x8E5836;
    public const uint Cream = 0xFFF6E2;
    public const uint Parchment = 0xF1DDB0;
    public const uint Soot = 0x3D2A2A;
    public const uint Vine = 0x5DB356;
    public const uint Berry = 0xE04A55;

    public static uint Mix(uint from, uint to, float share)
    {
        ByteColor mixed = Color.Lerp(Color.Hex(from), Color.Hex(to), share);
        return (uint)(mixed.R << 16 | mixed.G << 8 | mixed.B);
    }

    /// <summary>Towards a cool dark, which keeps shade from looking muddy.</summary>
    public static uint Darker(uint rgb, float share = 0.25f) => Mix(rgb, 0x241838, share);

    public static uint Lighter(uint rgb, float share = 0.3f) => Mix(rgb, 0xFFFCF0, share);
}
