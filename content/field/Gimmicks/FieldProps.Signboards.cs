using static Greenvine.Content.Buildings;
using static Greenvine.Content.Fixtures;
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;
using static Greenvine.Game.Game_Spawner_Kanban;

namespace Greenvine.Content;

// The signboards that spawn lists put up, one model for each type. A signboard's words show over its face when the player comes
// near; the faces turn to -z, towards the camera of a row that is not turned.
static partial class FieldProps
{
    const uint SignPaint = 0xF2E3BD;
    const uint Rope = 0xC9A86A;

    // Each is drawn at a handy size and scaled so that the middle of its face comes to the height of its type's words.
    static readonly (eKanbanType Type, Func<Shape> Make, float Scale)[] Signboards =
    [
        (eKanbanType.Kanban_101, ArrowPost, 1.3f / 0.86f),
        (eKanbanType.Kanban_102, NoticeBoard, 1.4f / 0.84f),
        (eKanbanType.Kanban_001, MileStone, 0.5f / 0.24f),
        (eKanbanType.Kanban_002, HangingSign, 1.3f / 0.86f),
        (eKanbanType.Kanban_003, WarningSign, 1.3f / 0.92f),
        (eKanbanType.Kanban_004, NameBoard, 1.3f / 0.92f),
    ];

    public static SceneObject Signboard(eKanbanType type) => SignboardShape(type).ToModel($"Gimmick_{type}");

    /// <summary>The shape of a signboard's model, as it stands.</summary>
    public static Shape SignboardShape(eKanbanType type)
    {
        var (_, make, scale) = Array.Find(Signboards, board => board.Type == type);
        return make().Scale(scale);
    }

    [Recipe]
    static void BuildSignboards(Outputs o)
    {
        foreach (var (type, _, _) in Signboards)
            o.BuiltIn(Folder + type, () => Signboard(type));
    }

    [Sheet]
    static void SignboardSheet(ContactSheet sheet)
    {
        sheet.Columns = 3;
        foreach (var (type, _, _) in Signboards)
            sheet.Add(type.ToString(), Signboard(type), Shot.Of(Signboard(type), yaw: 200));
    }

    /// <summary>Three planks that point three ways, nailed to a post under a little cap.</summary>
    static Shape ArrowPost()
    {
        var post = Rod(0.07f, 1.2f, 7).Paint(Darker(Wood), Wood) + Cone(0.11f, 0.1f, 7).Paint(DarkWood).At(0, 1.19f, 0);
        Shape Arrow(float length, float height, float yaw, uint wood) =>
            Plate(0.05f, (-0.1f, -0.09f), (length - 0.14f, -0.09f), (length, 0), (length - 0.14f, 0.09f), (-0.1f, 0.09f)).Paint(wood)
                .At(0, height, -0.08f).Turn(0, yaw, 0)
            + Plate(0.052f, (length - 0.3f, -0.02f), (length - 0.18f, -0.02f), (length - 0.18f, 0.02f), (length - 0.3f, 0.02f)).Paint(Soot)
                .At(0, height, -0.08f).Turn(0, yaw, 0);
        var arrows = Arrow(0.62f, 1.06f, 0, Lighter(Wood, 0.25f)) + Arrow(0.56f, 0.86f, 180, Lighter(Wood, 0.1f))
            + Arrow(0.5f, 0.66f, -60, Lighter(Wood, 0.35f));
        var nails = Many(3, i => Ball(0.018f, 4).At(0, 1.06f - i * 0.2f, -0.11f)).Paint(Iron);
        return post + arrows + nails + Foot(1);
    }

    /// <summary>A board on two posts under a pitched roof, with notices pinned to it.</summary>
    static Shape NoticeBoard()
    {
        var posts = Rod(0.06f, 1.26f, 7).Paint(Darker(Wood), Wood).At(0.55f, 0, 0).Mirrored();
        var board = RoundBox(1.08f, 0.62f, 0.06f, 0.15f).Paint(Lighter(Wood, 0.2f)).At(0, 0.84f, 0)
            + Block(1.16f, 0.05f, 0.08f).Paint(DarkWood).At(0, 0.51f, 0) + Block(1.16f, 0.05f, 0.08f).Paint(DarkWood).At(0, 1.13f, 0);
        (float X, float Y, float Width, float Height, float Tilt, uint Colour)[] notes =
            [(-0.3f, 0.84f, 0.3f, 0.3f, -5, Cream), (0.04f, 0.9f, 0.26f, 0.2f, 4, Parchment), (0.32f, 0.78f, 0.28f, 0.32f, 7, 0xE8F0D8),
             (0.02f, 0.65f, 0.24f, 0.14f, -3, Cream)];
        var paper = Shape.Join(notes.Select(note =>
            Block(note.Width, note.Height, 0.012f).Paint(note.Colour).At(0, -note.Height / 2, 0).Turn(0, 0, note.Tilt).At(note.X, note.Y + note.Height / 2, -0.04f)
            + Ball(0.022f, 5).Paint(Berry).At(note.X, note.Y + note.Height - 0.04f, -0.05f)));
        var lines = Shape.Join(notes.Take(3).SelectMany(note => Enumerable.Range(0, 3).Select(row =>
            Block(note.Width * 0.6f, 0.014f, 0.004f).Paint(0x9A8B78).At(note.X, note.Y + note.Height * (0.2f + row * 0.2f), -0.048f))));
        var roof = Block(1.36f, 0.05f, 0.34f).Paint(0x6F8F4A).At(0, 0, -0.14f).Turn(-24, 0, 0)
            + Block(1.36f, 0.05f, 0.34f).Paint(Darker(0x6F8F4A, 0.15f)).At(0, 0, 0.14f).Turn(24, 0, 0);
        return posts + board + paper + lines + roof.At(0, 1.24f, 0) + Foot(2);
    }

    /// <summary>A low, rounded marker stone with a worn face and moss on its shoulders.</summary>
    static Shape MileStone()
    {
        const uint rock = 0xB9B4A4;
        var stone = RoundBox(0.56f, 0.46f, 0.26f, 0.7f).Rough(0.012f, 3).Faceted().Paint(Darker(rock, 0.15f), rock).At(0, 0.2f, 0);
        var face = RoundBox(0.38f, 0.24f, 0.02f, 0.4f).Paint(Darker(rock, 0.3f)).At(0, 0.24f, -0.125f);
        var groove = Many(2, i => Block(0.24f - i * 0.06f, 0.026f, 0.01f).Paint(Lighter(rock, 0.3f)).At(0, 0.3f - i * 0.09f, -0.137f));
        var moss = Many(3, i => Ball(0.13f - i * 0.02f, 0.05f, 0.1f, 6).At(-0.18f + i * 0.17f, 0.43f - i % 2 * 0.03f, 0.02f)).Rough(0.02f, 5)
            .Paint(Darker(Vine, 0.2f), Vine);
        var flowers = Many(3, i => Plants.Bloom(i == 1 ? 0xF6D64A : Cream, 0.05f).At(0.36f - i * 0.35f + i * i * 0.1f, 0.04f, -0.2f + i % 2 * 0.32f));
        return stone + face + groove + moss + flowers + Foot(3).Scale(0.8f);
    }

    /// <summary>A board that hangs by two ropes from the arm of a post, with a brass rim and a leaf on it.</summary>
    static Shape HangingSign()
    {
        var post = Rod(0.075f, 1.28f, 7).Paint(Darker(Wood), Wood).At(-0.36f, 0, 0)
            + Block(0.86f, 0.07f, 0.09f).Paint(DarkWood).At(0.04f, 1.2f, 0)
            + Beam(new Vector3(-0.36f, 0.95f, 0), new Vector3(-0.12f, 1.2f, 0), 0.05f, 0.05f).Paint(DarkWood)
            + Ball(0.05f, 6).Paint(Brass).At(0.47f, 1.2f, 0);
        var ropes = Many(2, i => Rod(0.012f, 0.18f, 4).At(0.02f + i * 0.3f, 1.03f, 0)).Paint(Rope);
        var board = RoundBox(0.5f, 0.34f, 0.05f, 0.3f).Paint(0x2F5D47).At(0, -0.17f, 0) + RoundBox(0.44f, 0.28f, 0.06f, 0.3f).Paint(Darker(0x2F5D47, 0.2f)).At(0, -0.17f, 0);
        var rim = (Block(0.52f, 0.025f, 0.065f).At(0, -0.0125f, 0) + Block(0.52f, 0.025f, 0.065f).At(0, -0.3525f, 0)).Paint(Brass);
        var leaf = Leaf(0.2f, 0.12f, 0.1f).Turn(0, 180, -35).Paint(Darker(Vine, 0.1f), Lighter(Vine, 0.2f)).At(-0.03f, -0.26f, -0.04f);
        return post + ropes + (board + rim + leaf).At(0.17f, 1.03f, 0) + Foot(4);
    }

    /// <summary>A diamond of warning yellow with a red rim and a mark of care, on a post driven between stones.</summary>
    static Shape WarningSign()
    {
        var post = Rod(0.055f, 0.95f, 7).Paint(Darker(Wood), Wood);
        Shape Diamond(float size, float thickness) => Plate(thickness, (0, -size), (size, 0), (0, size), (-size, 0));
        var board = Diamond(0.34f, 0.05f).Paint(0xC8372D).At(0, 0.92f, -0.07f) + Diamond(0.28f, 0.06f).Paint(0xF5C542).At(0, 0.92f, -0.075f);
        var mark = Block(0.05f, 0.2f, 0.012f).At(0, 0.91f, -0.108f) + Ball(0.03f, 5).Scale(1, 1, 0.4f).At(0, 0.84f, -0.108f);
        var stones = Many(4, i => Stones.Boulder(0x8E857C, i + 7).Scale(0.13f).At(0.14f, 0, 0).Turn(0, i * 90 + 30, 0));
        return post + board + mark.At(0, -0.05f, 0).Paint(Soot) + stones;
    }

    /// <summary>A wide board between two log posts, for a place's name, with a vine that winds along it and flowers at its ends.</summary>
    static Shape NameBoard()
    {
        var posts = Rod(0.085f, 1.22f, 8).Paint(Darker(Wood, 0.35f), Darker(Wood)).At(0.62f, 0, 0).Mirrored()
            + Ball(0.1f, 6).Scale(1, 0.6f, 1).Paint(DarkWood).At(0.62f, 1.22f, 0).Mirrored();
        var board = RoundBox(1.2f, 0.42f, 0.07f, 0.25f).Paint(Lighter(Wood, 0.3f)).At(0, 0.92f, 0)
            + RoundBox(1.06f, 0.3f, 0.075f, 0.25f).Paint(SignPaint).At(0, 0.92f, -0.004f);
        var vine = Tube([.. Enumerable.Range(0, 13).Select(i =>
            new Vector4(-0.68f + i * 0.113f, 1.13f + 0.035f * Maths.Sin(i * 75), -0.05f + 0.02f * Maths.Cos(i * 75), 0.018f))], sides: 4)
            .Paint(Darker(Vine, 0.2f));
        var leaves = Many(8, i => Leaf(0.1f, 0.07f, 0.3f).Turn(-80, 0, i % 2 == 0 ? 60 : -60).At(-0.6f + i * 0.17f, 1.14f, -0.06f))
            .Paint(Darker(Vine, 0.1f), Lighter(Vine, 0.15f));
        var flowers = Many(2, i => Plants.Bloom(i == 0 ? Berry : 0xF6D64A, 0.07f).Turn(-90, 0, 0).At(i == 0 ? -0.62f : 0.62f, 1.1f, -0.1f));
        return posts + board + vine + leaves + flowers + Foot(5) + Foot(6).At(0.62f, 0, 0);
    }

    /// <summary>A pebble or two where a post meets the ground.</summary>
    static Shape Foot(int seed) => Stones.Boulder(0x9A948C, seed).Scale(0.09f).At(-0.13f, 0, -0.07f)
        + Stones.Boulder(0xA8A298, seed + 11).Scale(0.06f).At(0.12f, 0, -0.1f);
}
