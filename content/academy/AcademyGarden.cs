/*
 * Lays out the garden behind the hall as four separate shapes: solid scenery, pond water, things
 * that glow, and soft shadows on the ground. They share the place constants at the top of the
 * class, so a piece and its light move together, though some shadows and heights repeat literal
 * numbers. Pieces such as the tree and the pond's rim are modelled round the origin and then
 * moved, while paving and planting work in the garden's own coordinates. Seeds fix all variation,
 * so repeated calls agree.
 */
using static Greenvine.Content.AcademyParts;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The hub's back side: the courtyard under the ancient tree, with the fairies' pond and the greenhouse.</summary>
static class AcademyGarden
{
    const float PondRadius = 1.9f;
    const float PlazaZ = 8.6f;

    public static readonly Vector3 PondPlace = new(4.3f, 0, 13);

    static readonly Vector3 TreePlace = new(0, 0, 20);
    static readonly Vector3 LampPlace = new(2.1f, 1.9f, 13.5f);

    /// <summary>
    /// FacingAny comes last because the eyes it is given are places in the hub, so each part must
    /// already stand where it belongs.
    /// </summary>
    public static Shape Build() =>
        (Lawn() + Paving() + AncientTree().At(TreePlace) + PondRim().At(PondPlace) + Buildings() + Planting()).FacingAny(AcademyHall.Eyes());

    /// <summary>
    /// Uv runs before At, while the pond's middle is still the origin: u goes from 0 there to 1 at
    /// the edge. After the move it would measure from the hub's origin.
    /// </summary>
    public static Shape Water() => Lathe(18, (PondRadius, 0), (PondRadius * 0.75f, 0), (0, 0))
        .Paint(0x5CC6E0).Uv(point => new Vector2(point.Length() / PondRadius, 0)).At(PondPlace + new Vector3(0, 0.14f, 0));

    /// <summary>
    /// The lit pane stands 0.03 in front of the tree's dark door and is smaller, which leaves a
    /// frame. The twelve balls repeat the x, z and Chance(i) of the hanging vines in AncientTree,
    /// each 0.1 under its vine's tip: for a chance of 0.5, 4.45 under 4.55.
    /// </summary>
    public static Shape Lights() =>
        LanternFlame().At(LampPlace).Mirrored()
        + Gem(0.22f, 0.75f).Paint(0xFF9EC4, 0xFFF0FA).At(PondPlace + new Vector3(0, 1.45f, 0))
        + ArchedPane(0.42f, 0.9f).Paint(0xFFC45C, Lamplight).At(TreePlace + new Vector3(0, 0.3f, -2.27f))
        + Many(12, i => Ball(0.13f, 6).Paint(Lamplight).At(TreePlace + new Vector3(i * 1.15f - 6.3f, 4.1f + 0.7f * Chance(i), -3.6f)));

    /// <summary>
    /// The second and third shadows repeat the places of the greenhouse and the bench in Buildings
    /// and must move with them.
    /// </summary>
    public static Shape Shadows() =>
        Shadow(TreePlace.X, TreePlace.Z - 1, 8, 5.5f, 0.28f) + Shadow(-6.6f, 16.5f, 3.2f, 3.2f, 0.3f)
        + Shadow(-4.1f, 11.6f, 1.2f, 0.7f, 0.3f);

    /// <summary>
    /// The lawn is 70 deep round z = 35.4, so it begins at 0.4, where the hall's floor ends.
    /// Heights are asked for before the move, hence the 35.4 added to z for Hills.
    /// </summary>
    static Shape Lawn() => Ground(110, 70, 3.5f, (x, z) => Hills(x, z + 35.4f)).At(0, -0.02f, 35.4f)
        .Paint(point => Color.Hex(Palette.Mix(0x6FBB58, 0xA5D86C, Chance(point.X + point.Z * 7) * 0.6f + Math.Min(0.4f, point.Y * 0.08f))));

    /// <summary>
    /// Flat up to z = 30, so the walls and towers can stand at y = 0; beyond it the slope varies
    /// with x from 0.06 to 0.2.
    /// </summary>
    static float Hills(float x, float z) => Math.Max(0, z - 30) * (0.13f + 0.07f * MathF.Sin(x * 0.17f + 1));

    static Shape Paving()
    {
        // The layers must keep their order: lawn at -0.02, this bed from -0.015, flagstones from
        // -0.01.
        var bed = Disc(3.3f, 0.005f).At(0, -0.015f, PlazaZ) + Block(1.9f, 0.004f, 17).At(0, -0.015f, 9);
        var plaza = Disc(0.42f, 0.02f, 8).Paint(Palette.Brass) + Many(4, ring => Many(6 + ring * 7, i =>
            Flagstone(ring * 40 + i, 0.6f).At(0, 0, 0.85f + ring * 0.68f).Turn(0, 360f * i / (6 + ring * 7), 0)));
        // Integer division makes 18 rows of three, 1 apart from z = 0.8. Rows 5 to 11 fall within
        // 3.3 of the plaza's middle and are dropped, so that the path doesn't run through its
        // rings.
        var path = Many(54, i => When(MathF.Abs(0.8f + i / 3 - PlazaZ) > 3.3f, Many(2, half =>
            Flagstone(i + half, 0.5f).At((i % 3 - 1) * 0.6f, 0, 0.8f + i / 3 + half * 0.5f))));
        return bed.Paint(0xB5A582) + plaza.At(0, -0.01f, PlazaZ) + path.At(0, -0.01f, 0);

        static Shape Flagstone(int seed, float size) =>
            Block(size * 0.98f, 0.016f + seed % 3 * 0.004f, size * 0.9f).Turn(0, 10 * Chance(seed) - 5, 0)
                .Paint(Palette.Mix(0xEFE3C8, 0xD2BFA0, Chance(seed + 0.6f)));
    }

    static Shape AncientTree()
    {
        // Eight roots 42° apart take up 294°, and the start at 213° centres the 66° left over on
        // the −z side, where the door is.
        var trunk = Lathe(14, (2.5f, 0), (1.85f, 0.7f), (1.5f, 2), (1.45f, 3.6f), (2.1f, 5.4f)).Rough(0.1f, 3, 1.2f)
            + Many(8, i => Tube((0, 3.4f, 1.25f, 0.25f), (0, 1.3f, 1.55f, 0.45f), (0.2f, 0.3f, 2.5f, 0.42f), (0.5f, -0.1f, 3.9f, 0.1f))
                .Turn(0, i * 42 + 213, 0))
            + Many(6, i => Tube((0, 3, 0.9f, 0.7f), (0, 4.2f, 2.6f, 0.48f), (0.4f, 5.4f, 5.2f, 0.25f)).Turn(0, i * 60 + 25, 0));
        var crown = Many(26, i =>
            TiredLeaves(1.5f + Chance(i), i).At(0, 4.3f + Chance(i + 0.5f) + i % 2 * 1.1f, 6 - i % 2 * 2.6f).Turn(0, i * 13.85f, 0));
        var ivy = Many(2, turn => Vine(share => Direction(100 + turn * 160 + share * (turn == 0 ? 150 : -120), 90) * (2.05f - share * 0.25f)
            + new Vector3(0, 1.3f + share * 3, 0), 36, turn * 50));
        var hanging = Many(12, i =>
            Vine(share => new Vector3(i * 1.15f - 6.3f, 5.7f - share * (1.5f - 0.7f * Chance(i)), -3.6f), 10, i * 9));
        var door = ArchedPane(0.58f, 0.95f).Paint(Palette.DarkWood).At(0, 0.25f, -2.24f)
            + Disc(0.9f, 0.28f, 10).At(0, 0, -2.4f).Paint(Stone);
        return trunk.Paint(0x6E4A34, 0xA87A52) + crown + ivy + hanging + door;
    }

    // The old tree is ailing, as the principal tells the new student: its leaves are turning yellow, some clumps more than others.
    static readonly uint[] Yellowing = [0x8FA046, 0xB5A83E, 0xC99A3A, 0x9C9448, 0xD1B457];

    static Shape TiredLeaves(float radius, int seed) => Ball(radius, radius * 0.8f, radius, 8).Rough(radius * 0.12f, seed, 2.5f / radius)
        .Paint(Palette.Darker(Yellowing[seed % Yellowing.Length], 0.3f), Palette.Lighter(Yellowing[seed % Yellowing.Length], 0.12f))
        .At(0, radius * 0.55f, 0);

    static Shape PondRim() =>
        Many(20, i => Ball(0.34f, 0.17f + 0.08f * Chance(i), 0.24f, 6).At(0, 0.1f, PondRadius).Turn(0, i * 18, 0)
            .Paint(Palette.Darker(Stone, 0.2f * Chance(i))))
        + Lathe(10, (0.4f, 0), (0.16f, 0.35f), (0.14f, 0.7f), (0.55f, 0.92f), (0.55f, 1), (0, 0.95f)).Paint(0xB9AE9C, Palette.Cream)
        + Many(5, i => (Disc(0.24f, 0.01f, 8).Paint(0x4FA650) + Blossom(i).At(0, 0.05f, 0)).At(0, 0.16f, 1.15f).Turn(0, i * 77, 0));

    static Shape Buildings() =>
        Greenhouse().At(-6.6f, 0, 16.5f) + Tower(1.5f, 4.6f).At(11.5f, 0, 27) + Tower(1.1f, 3.2f).At(15, 0, 26)
        + Tower(1.3f, 4).At(-14, 0, 29)
        + Many(16, i =>
            Block(0.9f, 1.2f, 0.5f).Paint(0xBFB39C, Stone).At(3 + i, 0, 25) + Block(1, 0.9f, 0.4f).Paint(Stone).At(3.5f + i, 0, 25))
            .Mirrored()
        + (Lantern().At(LampPlace) + Rod(0.05f, LampPlace.Y - 0.16f, 6).Paint(0x4A3A34).At(LampPlace with { Y = 0 })).Mirrored()
        + Bench().Turn(0, -32, 0).At(-4.1f, 0, 11.6f);

    /// <summary>
    /// Ribs stand every 45° from the z axis, so the door's turn of 22.5° puts it midway between two
    /// of them.
    /// </summary>
    static Shape Greenhouse() =>
        Disc(2.15f, 0.5f, 8).Paint(0xC07A5A)
        + Lathe(8, (2, 0.5f), (2, 1.9f), (1.5f, 2.7f), (0.6f, 3.2f), (0, 3.3f)).Faceted().Paint(0x8FD6B8, 0xDDF7F5)
        + (Tube([new(0, 0.5f, 2, 0.06f), new(0, 1.9f, 2.02f, 0.06f), new(0, 2.72f, 1.52f, 0.06f), new(0, 3.25f, 0.55f, 0.06f)], 4, 1)
            .Around(8)
            + Ring(2, 0.06f, 8).At(0, 1.9f, 0) + Ring(2, 0.035f, 8).At(0, 1.2f, 0)).Paint(Palette.Cream)
        + Gem(0.16f, 0.6f).At(0, 3.5f, 0).Paint(Palette.Brass)
        + ArchedPane(0.45f, 1.1f).At(0, 0, -2.03f).Turn(0, -22.5f, 0).Paint(Teal);

    /// <summary>
    /// The lower window sits 2.4 under the eaves, so a tower has to be higher than that.
    /// </summary>
    static Shape Tower(float radius, float height) =>
        Disc(radius, height, 10).Paint(0xD9C29A, 0xFFF0CE)
        + Lathe(10, (radius * 1.3f, 0), (radius * 0.55f, radius), (0, radius * 2.2f)).At(0, height, 0).Paint(Teal, 0x5DB392)
        + Many(2, i => ArchedPane(0.22f, 0.45f).At(0, height - 1.1f - i * 1.3f, -radius - 0.02f)).Paint(0x56789C);

    static Shape Bench() =>
        (Block(1.6f, 0.07f, 0.45f).At(0, 0.38f, 0) + Many(2, i => Block(1.6f, 0.13f, 0.05f).At(0, 0.55f + i * 0.2f, 0.22f)))
            .Paint(Palette.Wood)
        + (Block(0.08f, 0.38f, 0.4f) + Block(0.08f, 0.9f, 0.06f).At(0, 0, 0.26f)).At(0.65f, 0, 0).Mirrored().Paint(0x4A3A34);

    /// <summary>
    /// Bushes alternate sides, i / 2 counting the pairs outwards. Each tree passes its own x and z
    /// to Hills to get its foot's height, so the repeated expressions must stay equal.
    /// </summary>
    static Shape Planting() =>
        Many(22, i => Bush(0.8f + 0.5f * Chance(i), i)
            .At((i % 2 * 2 - 1) * (4 + i / 2 * 1.3f), 0, 23.5f - Chance(i + 0.3f) - i / 2 * 0.25f))
        + Many(14, i => SmallTree(i).At(i * 4.6f - 30, Hills(i * 4.6f - 30, 34 + i % 3 * 4), 34 + i % 3 * 4))
        + FlowerBed(-2.6f, 14.2f, 1) + FlowerBed(-4.4f, 8.6f, 2) + FlowerBed(4.5f, 9.2f, 3) + FlowerBed(7.6f, 15.5f, 4)
        + FlowerBed(-6.2f, 12.2f, 5) + FlowerBed(2.9f, 16.6f, 6) + FlowerBed(-2.3f, 3.6f, 7) + FlowerBed(2.3f, 3.6f, 8);

    static Shape SmallTree(int seed) =>
        Cone(0.35f, 2.6f, 5).Paint(Palette.DarkWood) + Bush(1.5f + 0.6f * Chance(seed), seed).At(0, 1.5f, 0);

    /// <summary>
    /// Steps of 137° with a growing radius, 0.35 to 1, spread the flowers in a spiral; i % 4 limits
    /// a bed to four flower seeds.
    /// </summary>
    static Shape FlowerBed(float x, float z, int seed) => (Bush(0.42f, seed).At(0, 0, 0.4f) + Bush(0.3f, seed + 9).At(0.5f, 0, 0.2f)
        + Many(14, i => Flower(seed * 3 + i % 4 * 17).At(Direction(i * 137, 90) * (0.35f + 0.05f * i)))).At(x, 0, z);
}
