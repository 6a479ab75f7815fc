using static Greenvine.Content.AcademyFurniture;
using static Greenvine.Content.AcademyParts;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The hub's front side: a timbered hall whose back wall, at z = 0, opens on the garden through an arch.</summary>
static class AcademyHall
{
    const float HalfWidth = 10;
    const float Height = 5.2f;
    const float ArchRadius = 1.4f;
    const float ArchShoulder = 2.05f;
    const float WindowX = 3.55f;
    const float WindowSill = 1.55f;
    const float WindowRadius = 0.62f;
    const float WindowShoulder = 1.25f;
    const float RugZ = -3.5f;
    const float RugRadius = 2.1f;
    const float FloorEnd = 0.4f;

    // The rug's rim, an ellipse within its outer band's edge; a point of the planks' tops under it lies hidden from every view, and a point
    // as deep as a gap between the planks does 0.2 m further in.
    static readonly Vector2 RugRim = new Vector2(1.5f, 0.95f) * RugRadius * MathF.Cos(MathF.PI / 40) - new Vector2(0.01f);
    static readonly Vector2 RugReach = RugRim - new Vector2(0.19f);

    public static readonly Vector3 CauldronPlace = new(3.75f, 0, -1.8f);

    /// <summary>
    /// What hides the garden from the hall: the back wall's face, and under it the floor, which a line of sight from the hall that
    /// meets the wall's plane less than 4 m under the floor has already crossed.
    /// </summary>
    public static readonly Rect BackWall = new(-HalfWidth, -4, 2 * HalfWidth, Height + 4);

    /// <summary>The gap in the back wall under the arch, up to the top of its highest step.</summary>
    public static readonly Rect Archway = new(-ArchRadius, 0, 2 * ArchRadius, 3.6f);

    const float Wainscot = 1.05f, Rail = 0.09f;
    const int PanelCount = 13;
    const float PanelWidth = 0.5f, PanelHeight = 0.66f, PanelFoot = 0.24f;
    const float PostWidth = 0.22f;
    const float BeamHeight = 0.26f, BeamFoot = 3.85f;
    const float NoticeX = -8.2f, NoticeFoot = 1.5f;

    // The shelves stand 0.3 m out from the wall, their backs 0.08 m off it.
    static readonly float[] ShelvesXs = [-5.65f, 5.65f, 8.2f];
    const float ShelvesZ = -0.3f, ShelfOff = 0.08f;

    static readonly Vector3 LanternPlace = new(1.75f, 3.25f, -2.2f);
    static readonly float[] PostXs = [2.55f, 4.55f, 7, 9.5f];
    static readonly uint[] Planks = [0xC08A52, 0xB57E49, 0xC9955C, 0xAD7544];

    public static Shape Build() =>
        (Floor() + Rug() + HalfWall().Mirrored() + WallFaces() + ArchStones() + Greenery() + Furniture()).FacingAny(Eyes());

    /// <summary>
    /// Every place the hub's camera looks at the hall from, and the way it looks: it stands in the hall, or in the garden, or on its way
    /// between the two. A window of any shape shows more or less to the sides, but never what lies behind the camera.
    /// </summary>
    internal static (Vector3 Eye, Vector3 Ahead)[] Eyes() =>
    [
        .. from step in Enumerable.Range(0, 115)
            from height in new[] { HubScene.GardenView.Y, HubScene.HallView.Y, (HubScene.GardenView.Y + HubScene.HallView.Y) / 2 }
            from pitch in new[] { HubScene.GardenPitch, HubScene.HallPitch, (HubScene.GardenPitch + HubScene.HallPitch) / 2 }
            let z = float.Lerp(HubScene.HallView.Z, HubScene.GardenView.Z, step / 114f)
            select (new Vector3(0, height, z), Vector3.Transform(Vector3.UnitZ, Rotations.FromEuler(pitch, 0, 0))),
    ];

    public static Shape Lights() =>
        (StainedGlass().At(WindowX, WindowSill, -0.04f) + LanternFlame().At(LanternPlace)).Mirrored() + CauldronGlow().At(CauldronPlace);

    public static Shape Shadows() =>
        Shadow(CauldronPlace.X, CauldronPlace.Z, 1.35f, 1.3f) + Shadow(-3.7f, -1.4f, 1.6f, 0.8f) + Shadow(5.15f, -1.2f, 0.6f, 0.6f)
        + (Shadow(5.6f, -0.3f, 1.4f, 0.7f) + Shadow(2.05f, -0.6f, 0.5f, 0.5f) + Shadow(6, 0, 5, 0.7f, 0.3f)).Mirrored();

    /// <summary>Sheets of light that fade from the windows down to the floor.</summary>
    public static Shape Sunbeams()
    {
        var beams = Many(3, i => Loft(
            [[new(0, 3.2f, -0.2f), new(0.3f, 3.2f, -0.2f)], [new(-1.3f, 0, -3), new(-0.75f, 0, -3)]], closed: false)
                .At(i * 0.4f - 0.55f, 0, 0));
        return beams.Paint(point => Color.Hex(0xFFE6A8).WithAlpha(point.Y * 0.035f)).At(WindowX, 0, 0).Mirrored();
    }

    // The planks lie over the floor's base, which shows only in the gaps between them, and the rug over the planks.
    static Shape Floor()
    {
        const int Columns = 40, Count = 4 * Columns;
        const float Width = 0.475f, Length = 2.17f;
        var planks = Many(Count, i => Block(Width, 0.04f, Length).Paint(OneOf(Planks, i)).At(PlankX(i), -0.04f, PlankZ(i)));
        // The base shows only down the gaps beside and between the planks, and not under the rug; each gap between the ends of two planks
        // is laid across the gaps beside it, so that no crack opens where they meet.
        var sides = Many(Columns - 1, line =>
            Bed(Rect.Between(new(PlankX(4 * line) + Width / 2, FloorEnd - 8), new(PlankX(4 * line + 4) - Width / 2, FloorEnd))));
        var ends = Many(Count, i => PlankZ(i) + Length / 2 >= FloorEnd ? Shape.Empty : Bed(Rect.Between(
            new(PlankX(i) - 0.25f, PlankZ(i) + Length / 2), new(PlankX(i) + 0.25f, i % 4 == 0 ? FloorEnd : PlankZ(i - 1) - Length / 2))));
        var bed = (sides + ends).Clip(vertex => UnderRug(vertex.Position, RugReach));
        var laid = planks.Map(vertex => vertex with { Position = vertex.Position with { Z = Math.Min(vertex.Position.Z, FloorEnd) } })
            .Clip(vertex => UnderRug(vertex.Position, RugReach));
        return bed.Paint(0x5A3622) + Block(2 * ArchRadius, 0.04f, 0.75f).At(0, 0, 0.2f).Paint(Stone)
            + laid.Where(centre => centre.Y > -0.001f).Clip(vertex => UnderRug(vertex.Position, RugRim))
            + laid.Where(centre => centre.Y <= -0.001f);

        static Shape Bed(Rect part) => Holed(part, [], point => new Vector3(point.X, -0.03f, point.Y), Vector3.UnitY);

        static float PlankX(int i) => i / 4 * 0.5f - 9.75f;
        static float PlankZ(int i) => -1.1f - i % 4 * 2.2f + i / 4 % 3 * 0.55f;
    }

    static Shape Rug()
    {
        (float Radius, uint Color)[] bands = [(RugRadius, Palette.Brass), (2.02f, 0x9C3B44), (1.72f, Palette.Parchment), (1.66f, Teal)];
        var leaves = Leaf(0.75f, 0.3f, 0).Turn(90, 0, 0).At(0, 0, 0.6f).Around(12).Paint(0x4F9C78)
            + Ring(0.45f, 0.03f, 20).Paint(Palette.Brass);
        var studs = Disc(0.06f, 0.01f, 4).At(0, 0, 1.87f).Around(32).Paint(Palette.Parchment);
        // Each band but the innermost is a ring that stops where the next one begins: laid as whole discs over each other, each pixel of
        // the rug would be drawn once for every band under it.
        return (Many(bands.Length, i => Band(bands[i].Radius, i + 1 < bands.Length ? bands[i + 1].Radius : 0, 0.003f * (i + 1)).Paint(bands[i].Color))
            + (leaves.Scale(1, 0.05f, 1) + studs).At(0, 0.013f, 0)).Scale(1.5f, 1, 0.95f).At(0, 0, RugZ);

        static Shape Band(float radius, float inner, float height) => Lathe(40, (radius, 0), (radius, height), (inner, height)).Faceted();
    }

    /// <summary>Positive for a point within an ellipse round the rug's middle.</summary>
    static float UnderRug(Vector3 point, Vector2 reach) =>
        1 - (point.X / reach.X) * (point.X / reach.X) - (point.Z - RugZ) / reach.Y * ((point.Z - RugZ) / reach.Y);

    static Shape HalfWall()
    {
        const float Width = HalfWidth - ArchRadius, Middle = ArchRadius + Width / 2;
        var aboveArch = Many(14, i => OverArch(i * 0.1f + 0.05f));
        // The faces of plaster and wainscot that look into the hall are laid by WallFaces, without what stands on them.
        var plaster = (Block(Width, Height - Wainscot, 0.4f).At(Middle, Wainscot, 0.2f).Where(centre => centre.Z > 0.01f)
                + Block(Width, Wainscot, 0.4f).At(Middle, 0, 0.2f).Where(centre => centre.Z > 0.01f && centre.Y < Wainscot - 0.01f) + aboveArch)
            .Paint(Plaster);
        var wainscot = Block(Width, Wainscot, 0.06f).At(Middle, 0, 0).Where(centre => centre.Z > -0.02f && centre.Y < Wainscot - 0.01f)
                .Paint(Wainscoting)
            + Many(PanelCount, i => Block(PanelWidth, PanelHeight, 0.1f).At(PanelX(i), PanelFoot, 0)).Paint(Teal)
            + Block(Width, Rail, 0.18f).At(Middle, Wainscot, 0).Paint(Palette.Wood);
        var timber = Many(PostXs.Length, i => Post().At(PostXs[i], 0, -0.05f))
            + Block(HalfWidth, BeamHeight, 0.34f).At(HalfWidth / 2, BeamFoot, -0.05f);
        var lamp = (Lantern() + Rod(0.012f, 2, 4).Paint(Palette.Soot).At(0, 0.25f, 0)).At(LanternPlace);
        return plaster + wainscot + timber.Paint(0x64402A, 0x8A5A38) + WindowFrame().At(WindowX, WindowSill, -0.08f) + lamp;

        static Shape OverArch(float x)
        {
            var underside = ArchShoulder + MathF.Sqrt(ArchRadius * ArchRadius - x * x) + 0.08f;
            return Block(0.1f, Height - underside, 0.4f).At(x, underside, 0.2f);
        }

        static Shape Post() => Block(PostWidth, Height, 0.24f) + Block(0.12f, 0.75f, 0.14f).Turn(0, 0, 42).At(0, 3.35f, 0).Mirrored();
    }

    /// <summary>
    /// The faces of the back wall's plaster and wainscot that look into the hall, with holes where something hides them from every view:
    /// the posts, the beam, the wainscot's rail and its panels stand through them, and in front of them stand the shelves, the notice
    /// board and the windows' panes, each some way off the wall and so hiding a little less than its own outline.
    /// </summary>
    static Shape WallFaces()
    {
        var posts = PostXs.SelectMany(x => new[] { x, -x }).Select(x => new Rect(x - PostWidth / 2, 0, PostWidth, Height));
        var panels = Enumerable.Range(0, PanelCount).SelectMany(i => new[] { PanelX(i), -PanelX(i) })
            .Select(x => new Rect(x - PanelWidth / 2, PanelFoot, PanelWidth, PanelHeight));
        (float X, float Width, float Bottom, float Top, float Off)[] standing =
        [
            .. ShelvesXs.Select(x => (x, ShelfWidth, 0f, ShelvesHeight, ShelfOff)), (NoticeX, 1.5f, NoticeFoot, NoticeFoot + 1.1f, 0.01f),
            .. new[] { WindowX, -WindowX }.Select(x => (x, 2 * WindowRadius, WindowSill, WindowSill + WindowShoulder, 0.04f)),
        ];
        var plaster = Both(new Rect(ArchRadius, Wainscot + Rail, HalfWidth - ArchRadius, Height - Wainscot - Rail), 0,
            [.. posts, new Rect(-HalfWidth, BeamFoot, 2 * HalfWidth, BeamHeight), .. standing.Select(thing => Hidden(thing, 0))]);
        var wainscot = Both(new Rect(ArchRadius, 0, HalfWidth - ArchRadius, Wainscot), -0.03f,
            [.. posts, .. panels, .. standing.Take(ShelvesXs.Length).Select(thing => Hidden(thing, 0.03f))]);
        return plaster.Paint(Plaster) + wainscot.Paint(Wainscoting);

        static Shape Both(Rect right, float z, Rect[] holes) => Many(2, side =>
            Holed(side == 0 ? right : right with { X = -right.Right }, holes, point => new Vector3(point.X, point.Y, z), -Vector3.UnitZ));

        // A line of sight that reaches the wall crosses a plane in front of it at most 1.5 times as far to the side as the plane lies
        // in front, for a window up to about four times as wide as it is high, and 0.6 times as far up or down.
        static Rect Hidden((float X, float Width, float Bottom, float Top, float Off) thing, float face)
        {
            var (across, up) = (1.5f * (thing.Off - face), 0.6f * (thing.Off - face));
            return Rect.Between(new(thing.X - thing.Width / 2 + across, thing.Bottom + up),
                new(thing.X + thing.Width / 2 - across, thing.Top - up));
        }
    }

    static float PanelX(int i) => ArchRadius + 0.6f + i * 0.64f;

    static Color Plaster(Vector3 point) => Color.Lerp(Color.Hex(0xFFF0CE), Color.Hex(0xD9B488), point.Y / Height);

    static Color Wainscoting(Vector3 point) => Color.Hex(0x24584A);

    static Shape ArchStones()
    {
        const int Wedges = 13;
        var jamb = Many(5, i =>
            Block(i % 2 == 0 ? 0.42f : 0.3f, 0.39f, 0.6f).At(ArchRadius + (i % 2 == 0 ? 0.17f : 0.11f), i * 0.41f, 0.15f)
            .Paint(Palette.Darker(Stone, 0.14f * Chance(i))));
        var bow = Many(Wedges, i => Block(0.37f, i == Wedges / 2 ? 0.48f : 0.34f, 0.6f + i % 2 * 0.03f).At(0, ArchRadius - 0.04f, 0.15f)
            .Turn(0, 0, 180 * (i + 0.5f) / Wedges - 90).Paint(i == Wedges / 2 ? Palette.Brass : Palette.Darker(Stone, 0.14f * Chance(i))));
        return jamb.Mirrored() + bow.At(0, ArchShoulder, 0);
    }

    static Shape WindowFrame()
    {
        Vector4[] bow = [.. Steps(10).Select(share => new Vector4(OnArch(WindowRadius, WindowShoulder, share), 0, 0.06f))];
        var bars = Block(0.11f, WindowShoulder, 0.1f).At(WindowRadius, 0, 0).Mirrored() + Block(0.04f, WindowShoulder, 0.05f)
            + Many(2, i => Block(2 * WindowRadius, 0.04f, 0.05f).At(0, WindowShoulder * (i + 1) / 2, 0))
            + Many(3, i => Block(0.03f, WindowRadius, 0.05f).Turn(0, 0, (i - 1) * 45).At(0, WindowShoulder, 0));
        var box = Block(1.45f, 0.18f, 0.3f).At(0, -0.16f, -0.08f).Paint(Palette.Wood)
            + Many(7, i => (Bush(0.12f, i) + Flower(i).Scale(0.7f).At(0, 0, -0.08f)).At((i - 3) * 0.19f, 0, -0.12f));
        return (Tube(bow, smoothness: 1) + bars).Paint(Palette.DarkWood) + box;
    }

    static Shape StainedGlass() =>
        ArchedPane(WindowRadius, WindowShoulder).Paint(0xB4E0A8, 0x62B4EC)
        + Many(4, i => Plate(0.01f, (0, 0), (0.22f, 0.54f), (0, 0.6f), (-0.22f, 0.54f)).Turn(0, 0, i * 45 - 67.5f)
            .Paint(i % 3 == 0 ? 0x8FDC8Au : 0xFFD87A))
            .At(0, WindowShoulder, -0.02f);

    static Shape Greenery() =>
        Vine(share => new Vector3(OnArch(ArchRadius + 0.36f + 0.07f * Maths.Sin(share * 1300), ArchShoulder, share), -0.22f), 54, 1)
        + Vine(share => new Vector3(-1.78f + 0.1f * Maths.Sin(share * 700), share * ArchShoulder, -0.22f), 20, 60)
        + Vine(share => new Vector3(share * 18 - 9, 3.98f - 0.26f * MathF.Abs(Maths.Sin(share * 1620)), -0.3f), 150, 100)
        + Many(4, i => Vine(share => new Vector3(
            (i < 2 ? -1 : 1) * PostXs[i % 2] + 0.09f * Maths.Sin(share * 800), 3.9f - share * (1.3f + i % 3 * 0.6f), -0.22f), 18, i * 31));

    static Shape Furniture() =>
        Bookcase().At(ShelvesXs[0], 0, ShelvesZ) + PotionCase().At(ShelvesXs[1], 0, ShelvesZ) + Bookcase().At(ShelvesXs[2], 0, ShelvesZ)
        + NoticeBoard().At(NoticeX, NoticeFoot, -0.05f)
        + (NoticeBoard().Scale(0.75f).At(0, 0.7f, 0) + Block(0.07f, 1.6f, 0.07f).At(0.5f, 0, 0.06f).Mirrored().Paint(Palette.DarkWood))
            .Turn(0, -28, 0).At(-4.55f, 0, -2.35f)
        + Counter().At(-3.6f, 0, -1.3f) + Cauldron().At(CauldronPlace) + Barrel().At(5.15f, 0, -1.2f)
        + Pennant().Scale(0.72f).At(2.15f, 3.1f, -0.06f).Mirrored()
        + PottedPlant(1).At(-2.05f, 0, -0.6f) + PottedPlant(7).At(2.05f, 0, -0.6f) + PottedPlant(3).Scale(1.15f).At(-3.75f, 0, -4.5f)
        + BookPile(5).At(3.7f, 0, -3.5f) + Flask(1).At(3.7f, 0.45f, -3.5f) + BookPile(2).At(4.05f, 0, -3.2f);
}
