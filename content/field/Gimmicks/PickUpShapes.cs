using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;
using static Greenvine.Game.ESubCategory;
using Kind = Greenvine.Game.Game_Item_PickUp_Base.ePickUpItemKind;
using PointLook = Greenvine.Game.Game_Spawner_Item.eSpawnItemKind;

namespace Greenvine.Content;

/// <summary>What can be gathered, in colours that stand out from the scenery. The camera sees them from −z.</summary>
static class PickUpShapes
{
    const uint Herb = 0x2E9E5B, Sprout = 0xB4F07A, Straw = 0xD9AE5A;

    public static readonly Kind[] Shared =
        [Kind.Grass, Kind.Egg, Kind.Kinoko, Kind.Stone, Kind.Flower, Kind.TreeS, Kind.FlowerN, Kind.StoneN, Kind.Quest];

    /// <summary>
    /// What a player sees at a gathering point of each look, as the genres of the items that it may give; none for a look that carries
    /// its item (an animal, a carriage, a quest's mark), which may be anything. A point gives nothing that its look does not show.
    /// </summary>
    public static ESubCategory[]? Shows(PointLook look) => look switch
    {
        // Leaves, a herb pulled up with its root, greens, and the buds on its stalks.
        PointLook.Grass => [eLEAF, eROOT, eVEGETABLES, eFLOWER],
        PointLook.Egg => [eEGG],
        PointLook.Kinoko => [eMUSHROOM],
        // A rock broken with a pick: its stone, its crystals and the grains and ore about it, and the gas that bubbles from its crack.
        PointLook.Stone or PointLook.StoneN => [eSTONE, eCRYSTAL, eSOIL, eSAND, ePRECIOUS_METAL, eIRON_SCRAP, eGAS],
        // Blossoms on their leaves, and the dew in the first of them, which is a fairy's tear.
        PointLook.Flower or PointLook.FlowerN => [eFLOWER, eLEAF, eMYSTERY],
        // A bramble: its berries, the vines wound over it, and the burrs fallen at its foot.
        PointLook.TreeS => [eFRUIT, eBRANCH, eSEA_URCHIN],
        // The apple tree: its apples and boughs, the nuts and burrs fallen about its roots, and a web spun on its trunk.
        PointLook.Tree => [eFRUIT, eBRANCH, eTREE_FRUIT, eSEA_URCHIN, eYARN],
        // The vine on its trellis and its grapes.
        PointLook.Grape => [eFRUIT, eBRANCH, eLEAF],
        // A shoal under the water's face.
        PointLook.Fishing or PointLook.ShiningFishing => [eFISH, eSHELLFISH, eSCALES, eLIQUID],
        // Butterflies over a flower.
        PointLook.CatchNet => [eBUG],
        PointLook.RainWater => [eLIQUID],
        _ => null,
    };

    public static Shape Of(Kind kind) => kind switch
    {
        Kind.Egg => Nest(),
        Kind.Kinoko => Mushroom(0xE04A40).Scale(1.15f) + Mushroom(0xF08A3C).Scale(0.7f).Turn(0, 0, -14).At(0.24f, 0, -0.14f)
            + Mushroom(0xE04A40).Scale(0.5f).Turn(0, 0, 16).At(-0.22f, 0, -0.16f) + Rosette(0.26f, 6),
        Kind.Stone => Ore(0x7C8494, 0x58D6F0),
        Kind.StoneN => Ore(0x94806C, 0xF5B83C),
        Kind.Flower => Blossoms(0x9A8CFF, 0xF2EEFF),
        Kind.FlowerN => Blossoms(0xFF6F9C, 0xFFE3EA),
        Kind.TreeS => BerryBush(),
        Kind.Quest => Rosette(0.36f, 7) + Rod(0.02f, 0.5f, 5).Paint(Herb) + Star(0.2f, 0.09f).At(0, 0.6f, 0).Paint(0xF5A623, 0xFFF08A),
        _ => Rosette(0.46f, 7) + Leaf(0.56f, 0.2f, 0.3f).Turn(14, 30, 0).Around(4).Paint(Vine, Sprout)
            + (Rod(0.012f, 0.58f, 4).Paint(Sprout) + Ball(0.05f, 6).At(0, 0.6f, 0).Paint(Cream)).Turn(14, 75, 0).Around(3),
    };

    public static Shape Rosette(float length, int leaves) => Leaf(length, length * 0.45f, 0.35f).Turn(48, 0, 0).Around(leaves).Paint(Herb, Sprout);

    public static Shape Ore(uint rock, uint crystal) =>
        (Ball(0.44f, 0.34f, 0.38f, 8).At(0, 0.16f, 0) + Ball(0.2f, 6).At(0.4f, 0.05f, -0.18f)).Rough(0.06f, 3).Faceted()
            .Paint(Darker(rock), Lighter(rock, 0.15f))
        + Many(5, i => Gem(0.1f - i * 0.008f, 0.56f - i * 0.05f, 5).At(0, 0.36f, 0).Turn(i == 0 ? 6 : 44, i * 88 + 40, 0).At(0, 0.12f, 0))
            .Faceted().Paint(crystal, Lighter(crystal, 0.7f))
        + Bubbles();

    /// <summary>Marsh gas rising from a rock's crack, on the side that the camera sees.</summary>
    static Shape Bubbles() =>
        (Ball(0.06f, 6).At(-0.36f, 0.5f, -0.22f) + Ball(0.045f, 6).At(-0.44f, 0.64f, -0.24f) + Ball(0.032f, 6).At(-0.38f, 0.76f, -0.23f))
            .Paint(0xB9E27A, 0xF2FFD0);

    public static Shape Blossoms(uint petal, uint tip)
    {
        var head = Leaf(0.16f, 0.12f, 0.3f).Turn(62, 0, 0).Around(6).Paint(petal, tip) + Ball(0.05f, 6).At(0, 0.03f, 0).Paint(0xFFD84A);
        return Rosette(0.34f, 6) + Many(4, i => (Rod(0.014f, 0.56f - i * 0.08f, 4).Paint(Herb) + head.At(0, 0.56f - i * 0.08f, 0))
            .Turn(i == 0 ? 0 : 28, i * 120 + 60, 0))
            + Drop(0.3f).At(0, 0.6f, 0);
    }

    /// <summary>A drop of dew, standing on its round foot.</summary>
    static Shape Drop(float scale) =>
        Lathe(10, (0, 0), (0.11f, 0.04f), (0.14f, 0.13f), (0.08f, 0.26f), (0, 0.4f)).Scale(scale).Paint(0x3FA8F0, 0xE2F8FF);

    /// <summary>A spiky burr of a bush or tree, lying on the ground.</summary>
    static Shape Burr(float radius) =>
        (Ball(radius, 6) + Many(14, i => Cone(radius * 0.28f, radius * 0.75f, 4).At(0, radius * 0.85f, 0).Turn(i * 137 % 180 - 90, i * 97, 0)))
            .At(0, radius, 0).Paint(0x8FA43A, 0xD9E27A);

    public static Shape Fish(uint color) =>
        (Ball(0.07f, 0.02f, 0.2f, 8) + Plate(0.015f, (0, 0), (0.09f, -0.16f), (-0.09f, -0.16f)).Turn(90, 0, 0).At(0, 0, -0.15f)).Paint(color);

    public static Shape Wings(uint color) =>
        (Ball(0.1f, 0.012f, 0.07f, 6).At(0.09f, 0, 0.04f) + Ball(0.065f, 0.012f, 0.05f, 6).At(0.06f, 0, -0.06f)).Turn(0, 0, 25).Mirrored()
            .Paint(color, Cream) + Ball(0.018f, 0.018f, 0.07f, 6).Paint(Soot);

    public static Shape Dewdrop() =>
        Rosette(0.26f, 5) + Lathe(10, (0, 0.06f), (0.11f, 0.1f), (0.14f, 0.19f), (0.08f, 0.32f), (0, 0.46f)).Paint(0x3FA8F0, 0xE2F8FF);

    public static Shape FruitTree() =>
        Tube((0, -0.1f, 0, 0.22f), (0.04f, 0.4f, 0, 0.14f), (-0.03f, 1.3f, 0, 0.11f)).Paint(DarkWood, Wood)
        + (Ball(0.8f, 0.62f, 0.75f).At(0, 1.95f, 0) + Ball(0.5f, 8).At(0, 1.62f, 0.52f).Around(5)).Rough(0.05f, 2).Paint(0x3E9A48, 0x9CDC62)
        + Web().At(0.02f, 0.95f, -0.17f)
        + Many(3, i => Nut().At(-0.5f + i * 0.16f, 0, -0.42f - i % 2 * 0.1f)) + Burr(0.08f).At(0.42f, 0, -0.4f) + Burr(0.07f).At(0.58f, 0, -0.26f);

    /// <summary>A walnut fallen from a tree, its seam on top.</summary>
    static Shape Nut() =>
        Ball(0.075f, 0.065f, 0.07f, 8).At(0, 0.065f, 0).Rough(0.01f, 7).Paint(0x9A6B3C, 0xD3A46E)
        + Ball(0.012f, 0.012f, 0.07f, 4).At(0, 0.13f, 0).Paint(DarkWood);

    /// <summary>A spider's web spun across the trunk, facing the camera.</summary>
    static Shape Web() =>
        (Many(6, i => Rod(0.006f, 0.3f, 3).Turn(0, 0, i * 60)) + Many(3, i => Ring(0.08f + i * 0.08f, 0.005f, 6).Turn(90, 0, 0)))
            .Paint(0xF4F4FF, Cream);

    public static Shape Apples() => Many(9, i =>
        (Ball(0.12f, 8).Paint(0xC82E3A, 0xFF6A55) + Leaf(0.1f, 0.06f).Turn(0, 0, -40).At(0, 0.1f, 0).Paint(Sprout))
            .At(Direction(i * 40 + 20, i % 2 == 0 ? 98 : 62) * new Vector3(1, 0.75f, 0.98f)).At(0, 1.78f, 0));

    public static Shape Trellis() =>
        (Rod(0.05f, 1.5f, 6).At(0.7f, 0, 0).Mirrored() + RoundBox(1.8f, 0.08f, 0.08f).At(0, 1.45f, 0)).Paint(DarkWood, Wood)
        + Tube((-0.55f, 0, 0, 0.05f), (-0.76f, 0.5f, -0.06f, 0.04f), (-0.62f, 1, 0.05f, 0.035f), (-0.6f, 1.5f, 0, 0.03f)).Paint(Herb)
        + Many(5, i => Ball(0.28f, 0.2f, 0.26f, 8).At(i * 0.36f - 0.72f, 1.58f + i % 2 * 0.07f, 0)).Rough(0.04f, 5).Paint(Herb, Sprout);

    public static Shape Grapes()
    {
        var bunch = Many(3, row => Ball(0.062f, 6).At(0, -row * 0.1f, 0.085f - row * 0.03f).Around(5 - row)).Paint(0x6A36A8, 0xB982F0);
        return Many(3, i => bunch.At(i * 0.44f - 0.44f, 1.3f - i % 2 * 0.07f, -0.14f));
    }

    static Shape Mushroom(uint cap) =>
        Lathe(8, (0.08f, 0), (0.06f, 0.14f), (0.055f, 0.28f)).Paint(Parchment, Cream)
        + Lathe(10, (0, 0.26f), (0.24f, 0.24f), (0.2f, 0.36f), (0.1f, 0.44f), (0, 0.46f)).Paint(Darker(cap, 0.12f), Lighter(cap, 0.15f))
        + Ball(0.042f, 0.016f, 0.042f, 6).Turn(42, 0, 0).At(0, 0.395f, 0.162f).Around(5).Paint(Cream);

    static Shape Nest() =>
        Ring(0.27f, 0.09f, 10).At(0, 0.08f, 0).Rough(0.025f, 1, 12).Paint(Wood, Straw) + Rod(0.26f, 0.05f).Paint(DarkWood)
        + Rod(0.012f, 0.3f, 4).Turn(0, 0, -72).At(0.1f, 0.1f, 0.3f).Around(7).Paint(Straw)
        + Ball(0.1f, 0.135f, 0.1f, 8).Turn(16, 0, 0).At(0, 0.19f, 0.11f).Around(3).Paint(0xBFE6E0, Cream);

    /// <summary>A bramble: a berry bush with woody vines wound over it and burrs fallen at its foot.</summary>
    static Shape BerryBush() =>
        (Ball(0.44f, 0.4f, 0.42f).At(0, 0.58f, 0) + Ball(0.3f, 8).At(0, 0.28f, 0.3f).Around(5)).Rough(0.04f, 4).Paint(Herb, 0x8EDC62)
        + Many(14, i => Ball(0.07f, 6).At(Direction(i * 137, 30 + i * 5.5f) * (0.45f + i * 0.008f)).At(0, 0.54f, 0)).Paint(Berry)
        + Climber(1) + Climber(-1).Scale(0.9f).At(0, 0, 0.04f)
        + Burr(0.07f).At(-0.34f, 0, -0.62f) + Burr(0.06f).At(0.3f, 0, -0.66f);

    /// <summary>A woody vine that climbs from the ground on one side of a bush and arches over its face, leafy along the way.</summary>
    static Shape Climber(float side)
    {
        (float X, float Y, float Z, float Radius)[] path =
            [(0.52f * side, 0, -0.28f, 0.035f), (0.5f * side, 0.45f, -0.42f, 0.032f), (0.28f * side, 0.86f, -0.38f, 0.028f),
             (-0.05f * side, 1.02f, -0.22f, 0.024f), (-0.34f * side, 0.9f, -0.32f, 0.02f)];
        return Tube(path).Paint(0x6E6A2E, 0x9C8E4A)
            + Many(4, i => Leaf(0.16f, 0.09f, 0.25f).Turn(-60, i * 90 + 45, 0).At(path[i + 1].X, path[i + 1].Y, path[i + 1].Z - 0.02f)).Paint(Vine, Sprout);
    }
}
