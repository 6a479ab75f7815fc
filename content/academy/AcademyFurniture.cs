/*
 * Models the hall's shelves, cauldron, counter, boards and small props, each as one Shape added up
 * from painted primitives. AcademyHall calls the public builders and moves the results into place.
 * Variation comes from Chance over integer seeds, so a seed gives the same piece on each call.
 * Both shelf cases go through Shelves, which asks a callback for each row's goods. The cauldron's
 * glow is a shape of its own, so the hall must put it where the cauldron stands.
 */
using static Greenvine.Content.AcademyParts;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The hall's furniture, each piece standing on the origin and facing −z.</summary>
static class AcademyFurniture
{
    public const float ShelfWidth = 1.7f;
    const float ShelfPitch = 0.58f;
    const int ShelfRows = 5;
    /// <summary>
    /// Comes to 5 * 0.58 + 0.1 = 3, without the board on top. AcademyHall.WallFaces leaves out the
    /// wall behind the shelves by this height, so it must agree with the height that Shelves works
    /// out.
    /// </summary>
    public const float ShelvesHeight = ShelfRows * ShelfPitch + 0.1f;

    static readonly uint[] Bindings = [0xB8444A, 0x3F7FA8, 0x4C9460, 0xDDA845, 0x7F5BA8, 0xEEDDB4, 0x8E5836];
    static readonly uint[] Potions = [0xF0596B, 0x58C4F0, 0x7CE08E, 0xFFD45C, 0xC08CF5, 0xFF9A4A];

    /// <summary>
    /// Eleven books 0.135 apart run from x = -0.68 to 0.67, between the uprights; row * 11 + i
    /// gives each its own seed, 0 to 54.
    /// </summary>
    public static Shape Bookcase() => Shelves(ShelfRows, row => Many(11, i => Book(row * 11 + i).At(i * 0.135f - 0.68f, 0, 0)));

    public static Shape PotionCase() => Shelves(ShelfRows, row => Many(5, i => Flask(row * 5 + i).At(i * 0.31f - 0.62f, 0, -0.04f)));

    /// <summary>
    /// The seed must not be negative, as its remainder indexes Potions. Every third seed gives a
    /// cone, and with six colours the cones only get entries 0 and 3.
    /// </summary>
    public static Shape Flask(int seed)
    {
        var (radius, neck) = (0.08f + 0.05f * Chance(seed + 0.3f), 0.3f + 0.1f * Chance(seed + 0.7f));
        var belly = seed % 3 == 0 ? Cone(radius * 1.1f, 0.3f, 7) : Ball(radius, 0.12f, radius, 7).At(0, 0.12f, 0);
        return belly.Paint(Palette.Darker(Potions[seed % Potions.Length], 0.15f), Palette.Lighter(Potions[seed % Potions.Length]))
            + Disc(0.03f, neck, 5).Paint(0xDDF3F7)
            + Disc(0.038f, 0.05f, 5).At(0, neck, 0).Paint(Palette.Wood);
    }

    /// <summary>
    /// CauldronGlow depends on these measures: its brew, 0.55 in radius, ends at 1.08, just within
    /// the body's mouth of 0.56, and its flames start at 0.12, on top of the bottom disc.
    /// </summary>
    public static Shape Cauldron() =>
        Disc(0.95f, 0.12f, 12).Paint(0x9C948C)
        + Lathe(14, (0, 0.3f), (0.45f, 0.34f), (0.7f, 0.62f), (0.68f, 0.88f), (0.56f, 1.08f)).Paint(0x35324E, 0x6A6890)
        + Ring(0.58f, 0.07f).At(0, 1.08f, 0).Paint(Palette.Brass)
        + Tube((0, 0.45f, 0.45f, 0.09f), (0, 0.25f, 0.58f, 0.07f), (0, 0.1f, 0.66f, 0.09f)).Around(3).Paint(Palette.Brass)
        + Leaf(0.32f, 0.2f, 0).Turn(0, 0, 25).At(0.05f, 0.58f, -0.71f).Turn(0, 22, 0).Paint(Palette.Brass)
        + Rod(0.035f, 1.15f, 5).Turn(0, 0, -24).At(0.15f, 0.85f, 0.1f).Paint(Palette.Wood);

    /// <summary>The brew and the fire, which shine by themselves.</summary>
    public static Shape CauldronGlow() =>
        Disc(0.55f, 0.02f, 14).At(0, 1.06f, 0).Paint(0x7CF0A8)
        + Many(7, i => Cone(0.12f, 0.25f + 0.15f * Chance(i), 5).At(0, 0.12f, 0.36f).Turn(0, i * 51, 0)).Paint(0xFF7A2E, 0xFFE070);

    // The body's top lies under the counter's top, and its front is hidden behind the panels that stand through it.
    public static Shape Counter() =>
        (Block(2.1f, 0.72f, 0.6f).Where(centre => centre.Z > -0.29f && centre.Y < 0.71f)
            + Holed(new Rect(-1.05f, 0, 2.1f, 0.72f),
                [.. Enumerable.Range(0, 3).Select(i => new Rect((i - 1) * 0.66f - 0.27f, 0.14f, 0.54f, 0.44f))],
                point => new Vector3(point.X, point.Y, -0.3f), -Vector3.UnitZ)).Paint(0x6B4129, 0x94603A)
        + Block(2.3f, 0.08f, 0.78f).At(0, 0.72f, 0).Paint(0xD29B5E)
        + Many(3, i => Block(0.54f, 0.44f, 0.04f).At((i - 1) * 0.66f, 0.14f, -0.3f)).Paint(Teal)
        + Star(0.14f, 0.05f).At(0, 0.36f, -0.34f).Paint(Palette.Brass)
        + (BookPile(3).At(-0.75f, 0, 0) + Flask(2).At(0.8f, 0, 0) + Flask(4).At(0.55f, 0, 0.1f) + Bell()).At(0, 0.8f, 0);

    // The cork stands through the frame's front, which shows only round it.
    public static Shape NoticeBoard() =>
        (Block(1.5f, 1.1f, 0.08f).Where(centre => centre.Z > -0.039f)
            + Holed(new Rect(-0.75f, 0, 1.5f, 1.1f), [new Rect(-0.67f, 0.08f, 1.34f, 0.94f)],
                point => new Vector3(point.X, point.Y, -0.04f), -Vector3.UnitZ))
            .Paint(Palette.DarkWood)
        + Block(1.34f, 0.94f, 0.1f).At(0, 0.08f, 0).Paint(0xC99A62)
        + Many(6, i => Notice().Turn(0, 0, 16 * Chance(i) - 8).At((i % 3 - 1) * 0.42f, 0.16f + i / 3 * 0.43f, -0.06f));

    public static Shape Barrel() =>
        Lathe(10, (0.28f, 0), (0.36f, 0.36f), (0.28f, 0.72f), (0, 0.7f)).Paint(0x8A5630, Palette.Wood)
        + (Ring(0.325f, 0.025f, 10).At(0, 0.17f, 0) + Ring(0.325f, 0.025f, 10).At(0, 0.55f, 0)).Paint(Palette.Iron)
        + Many(6, i => Ball(0.09f, 6).At(0, 0.76f, i == 0 ? 0 : 0.17f).Turn(0, i * 72, 0)).Paint(Palette.Berry);

    /// <summary>
    /// A pile is count * 0.09 high: AcademyHall sets a flask at 0.45 on a pile of five. The pages
    /// reach 0.01 further forward than the cover, so they show in front.
    /// </summary>
    public static Shape BookPile(int count) => Many(count, i =>
        (Block(0.4f, 0.09f, 0.3f).Paint(OneOf(Bindings, i + count)) + Block(0.37f, 0.05f, 0.3f).At(0, 0.02f, -0.01f).Paint(Palette.Cream))
            .Turn(0, 50 * Chance(i) - 25, 0).At(0, i * 0.09f, 0));

    /// <summary>The academy's colours, hanging down from the origin.</summary>
    public static Shape Pennant() =>
        Plate(0.02f, (-0.3f, 0), (0.3f, 0), (0.3f, -1.1f), (0, -1.38f), (-0.3f, -1.1f)).Paint(Palette.Brass)
        + Plate(0.02f, (-0.25f, 0), (0.25f, 0), (0.25f, -1.07f), (0, -1.3f), (-0.25f, -1.07f)).At(0, 0, -0.02f).Paint(Teal)
        + Leaf(0.42f, 0.2f, 0).Turn(0, 0, 28).At(0, -0.9f, -0.05f).Mirrored().Paint(Palette.Cream)
        + Rod(0.025f, 0.76f, 5).Turn(0, 0, 90).At(0.38f, 0, -0.03f).Paint(Palette.DarkWood);

    /// <summary>
    /// Goods must stand on y = 0: each board is sunk by its own thickness to bring its top there,
    /// and then the row is lifted with its goods. Tops lie 0.58 apart, which leaves 0.51 under the
    /// next board, enough for a book of 0.46 or a corked flask of 0.45.
    /// </summary>
    static Shape Shelves(int rows, Func<int, Shape> goods)
    {
        var height = rows * ShelfPitch + 0.1f;
        return Block(ShelfWidth, height, 0.04f).At(0, 0, 0.2f).Paint(0x4A2C20)
            + Block(0.09f, height, 0.46f).At(ShelfWidth / 2, 0, 0).Mirrored().Paint(Palette.DarkWood, 0x9A6640)
            + Block(ShelfWidth + 0.26f, 0.14f, 0.56f).At(0, height, 0).Paint(Palette.Wood)
            + Many(rows, row => (Block(ShelfWidth, 0.07f, 0.44f).At(0, -0.07f, 0).Paint(Palette.Wood) + goods(row))
                .At(0, 0.14f + row * ShelfPitch, 0));
    }

    static Shape Book(int seed)
    {
        var height = 0.3f + 0.16f * Chance(seed + 0.4f);
        var book = Block(0.115f, height, 0.3f).Paint(OneOf(Bindings, seed))
            + Block(0.117f, 0.03f, 0.02f).At(0, height * 0.72f, -0.15f).Paint(Palette.Brass);
        // Remainder 5 leaves a gap, and remainder 4, the place before it, a leaning book. In rows
        // of 11 each such pair stays on one shelf: 4 and 5, 13 and 14, up to 49 and 50.
        return When(seed % 9 != 5, book.Turn(0, 0, seed % 9 == 4 ? -14 : 0));
    }

    static Shape Bell() => Lathe(8, (0.11f, 0), (0.09f, 0.08f), (0.02f, 0.13f), (0, 0.18f)).Paint(Palette.Brass);

    static Shape Notice() =>
        Block(0.3f, 0.36f, 0.01f).Paint(Palette.Cream)
        + Many(3, line => Block(0.19f, 0.018f, 0.02f).At(0, 0.07f + line * 0.07f, 0)).Paint(0xB49470)
        + Gem(0.03f, 0.05f, 4).At(0, 0.32f, -0.02f).Paint(Palette.Berry);
}
