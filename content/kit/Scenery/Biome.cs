/*
 * Pairs the colours for building a landscape's props with the light to show it in. Shape builders
 * such as those in Plants take a Biome and read its colours, while Light turns the four init
 * properties into a sun and an atmosphere. Petals is an array, so record equality compares it by
 * reference, and a copy made using "with" shares it.
 */
namespace Greenvine.Content;

/// <summary>The colours of one kind of country, as 0xRRGGBB.</summary>
public sealed record Biome(uint Grass, uint LightGrass, uint DarkGrass, uint Path, uint Rock, uint Leaves, uint Bark, uint Water, uint[] Petals)
{
    public static readonly Biome Hill =
        new(0x9ACB62, 0xB2D972, 0x6FAE54, 0xEBD3A0, 0xB8B0A2, 0x72B852, 0x8E6240, 0x58BEDC, [0xFFFFFF, 0xFFD84A, 0xFF9DB8]);

    public static readonly Biome Meadow =
        new(0x86C25A, 0xA0D169, 0x5CA24E, 0xE2C48C, 0xA9A59C, 0x58A84C, 0x83583A, 0x4FB4DA, [0xFFFFFF, 0xFFD84A, 0xF0685E]);

    /// <summary>
    /// An initializer names just the sky colours that differ from the defaults below: here Shade
    /// and Sun keep theirs, while Hill and Meadow keep all four.
    /// </summary>
    public static readonly Biome Lakeside =
        new(0x7FC48A, 0x9BD49A, 0x54A37C, 0xF3E6BC, 0x9FAAB8, 0x5FB389, 0x7C6550, 0x3E9FE0, [0xFFFFFF, 0x8FB4FF, 0xC9A6F5])
        { Zenith = 0x4A8CE0, Horizon = 0xD2E8F6 };

    public static readonly Biome Woods =
        new(0x3B8272, 0x4B9880, 0x28605C, 0x8A8A72, 0x62748A, 0x2A7468, 0x54444E, 0x2E8FA8, [0x8CF5E4, 0xC79BFF, 0xFFE08A])
        { Zenith = 0x123040, Horizon = 0x24585E, Shade = 0x9AA6CC, Sun = 0xE4FAF4 };

    public static readonly Biome Garden =
        new(0xB4D77C, 0xD0E48E, 0x8CC274, 0xFFE6B8, 0xF0DCE0, 0xF7A3C8, 0xA8705E, 0x7CD6E6, [0xFF7FB0, 0xFFD84A, 0xFFFFFF])
        { Zenith = 0xC79BE8, Horizon = 0xFFE2E0, Shade = 0xD2B6D6 };

    /// <summary>
    /// Water is orange here, so whatever is painted with it looks molten.
    /// </summary>
    public static readonly Biome Volcano =
        new(0xB0664A, 0xC47C56, 0x84483E, 0xDCA878, 0x86504C, 0x9C8A44, 0x46302E, 0xFF7A2E, [0xFFB030, 0xFF6A3C, 0xFFE08A])
        { Zenith = 0x6A3448, Horizon = 0xE89A6A, Shade = 0xB89AAC, Sun = 0xFFEEDC };

    public static readonly Biome Dusk =
        new(0x7078AC, 0x8A8CC0, 0x525A92, 0xC4A6B4, 0x8E86A8, 0x7A5CB0, 0x54405C, 0x5A6ED0, [0xFFD0F0, 0xFFC860, 0x9CE8FF])
        { Zenith = 0x33286A, Horizon = 0xD890B0, Shade = 0xA89CCC, Sun = 0xFFE8E4 };

    /// <summary>
    /// These defaults make a plain blue day, and changing one alters each biome that doesn't set
    /// it.
    /// </summary>
    public uint Zenith { get; init; } = 0x5499E6;
    public uint Horizon { get; init; } = 0xD6EBE6;
    public uint Shade { get; init; } = 0xB3B6D1;
    public uint Sun { get; init; } = 0xFFFCF2;

    /// <summary>Gives a place its sun, shade, fog and sky.</summary>
    public void Light(SceneObject place, float fogStart = 26, float fogEnd = 75)
    {
        var sky = place.AddChild("Sky");
        // The sun's direction comes from this object's rotation, so the light has to sit on it and
        // not on the place itself.
        sky.LocalEuler = new Vector3(52, 32, 0);
        sky.Add(new SceneLight { Color = Color.Hex(Sun) });
        sky.Add(new Atmosphere
        {
            Ambient = Color.Hex(Shade), Zenith = Color.Hex(Zenith), Horizon = Color.Hex(Horizon), FogStart = fogStart, FogEnd = fogEnd,
        });
    }
}
