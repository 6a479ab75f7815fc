/*
 * Builds the obstacles that need a bomb of a certain kind and level, together with the ice, wind
 * and vine pieces kept as built-in assets. Spawned pairs each bundle path with a function that
 * makes the object, and Build hands those pairs to the outputs. Needing attaches the gimmick
 * component with its kind and level, and the makers of rocks, trees, whirlpools, breezes and
 * seedlings go through it. A growing vine comes in parts, Seedling for the sprout and crown and
 * Segment for the stem between, all drawn from the same Stem.
 */
using static Greenvine.Content.Fx;
using static Greenvine.Content.Palette;
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The obstacles that bombs clear, and what they turn into.</summary>
static class ObstacleRecipes
{
    const string Folder = "Game/Gimmick/Gimmick_";

    /// <summary>
    /// Rocks and Buds are indexed by the bomb level's number, so each needs an entry for every
    /// level but the last; a missing one throws only when the object is made.
    /// </summary>
    static readonly uint[] Rocks = [0xB89A78, 0x8C93A6, 0x6E5A78];
    static readonly uint[] Buds = [0xFFD84A, 0xFF8AB0, 0xA890FF];

    /// <summary>The obstacles that spawn rows name, by bundle.</summary>
    public static IEnumerable<(string Path, Func<SceneObject> Make)> Spawned()
    {
        // The enum's highest value is left out, here and in Build; the two loops must agree, so
        // that each seedling's level has its segment.
        foreach (var level in Enum.GetValues<eBombLevel>().SkipLast(1))
        {
            // Level numbers count from 0 and the names from 1: level 0 gives BreakStone001 and
            // GrowthBomb_01_Point, and one red mark on the rock.
            var size = (int)level + 1;
            yield return ($"{Folder}BreakStone{size:000}", () => Breakable(CrackedRock(Rocks[(int)level], size), level));
            yield return ($"{Folder}GrowthBomb_{size:00}_Point", () => Seedling(level));
        }

        yield return (Folder + "Dungeon_BreakStone001", () => Breakable(CrackedRock(0x7E9484, 1), eBombLevel.Lv1));
        yield return (Folder + "BreakTree001", () => Breakable(FallenTree(), eBombLevel.Lv1, Game_Gimmick_BreakObject.eBreakEffectKind.Tree));
        // The two whirlpools look alike and differ only in the level of bomb that they need.
        yield return (Folder + "IceBomb_Point", () => Whirlpool(eBombLevel.Lv1));
        yield return (Folder + "IceBomb_Point2", () => Whirlpool(eBombLevel.Lv2));
        yield return (Folder + "WindBomb_Point", Breeze);
    }

    [Recipe]
    static void Build(Outputs o)
    {
        foreach (var (path, make) in Spawned())
            o.Bundle(path, make);
        foreach (var level in Enum.GetValues<eBombLevel>().SkipLast(1))
            o.BuiltIn(GrowManager.SegmentPath(level), () => Segment(level));
        // The paths of the ice and the wind come from the gimmick classes themselves, so both
        // sides keep to one name.
        o.BuiltIn(Game_Gimmick_FreezeObject.IcePath, () => Floe().ToModel("Ice", Models.Scenery()));
        o.BuiltIn(Game_Gimmick_WindObject.WindPath, () => new SceneObject("Wind").Add<Game_Gimmick_RideWind>().Owner);
    }

    [Sheet]
    static void Obstacles(ContactSheet sheet)
    {
        sheet.Add("rock", CrackedRock(Rocks[0], 1).ToModel("rock"));
        sheet.Add("rock 3", CrackedRock(Rocks[2], 3).ToModel("rock"));
        sheet.Add("tree", FallenTree().ToModel("tree"));
        sheet.Add("ice", Floe().ToModel("ice"));
        sheet.Add("whirlpool", Whirlpool(eBombLevel.Lv1));
        sheet.Add("sprout", Seedling(eBombLevel.Lv1));
        // Each stem hangs 0.5 below its place, so steps of 0.5 join them, and the crown at 2
        // brings the stem that reaches down to the last one.
        sheet.Add("vine", (Many(4, i => Stem().At(0, i * 0.5f, 0)) + Crown(Buds[1]).At(0, 2, 0)).ToModel("vine"));
        sheet.Add("breeze", Breeze());
    }

    /// <summary>
    /// The kind and level are set before the component is added to its holder.
    /// </summary>
    static T Needing<T>(SceneObject holder, eBombKind kind, eBombLevel level) where T : Game_Gimmick_UseBombBase, new() =>
        holder.Add(new T { m_eNeedBombKind = kind, m_eNeedBombLevel = level });

    /// <summary>
    /// The trigger's 1.7 reaches past the corners of the blocking box, about 1.39 from its middle
    /// (√(1.2² + 0.7²)), so a hero stopped by the box is still within it.
    /// </summary>
    static SceneObject Breakable(Shape shape, eBombLevel level, Game_Gimmick_BreakObject.eBreakEffectKind splinters = default)
    {
        var obstacle = Needing<Game_Gimmick_BreakObject>(shape.ToModel("Obstacle", Models.Toon(outline: 0.015f)), eBombKind.Normal, level);
        obstacle.m_breakEffectKind = splinters;
        obstacle.AddTrigger(1.7f);
        obstacle.Owner.Add(new NavObstacle { Size = new Vector3(2.4f, 2, 1.4f) });
        return obstacle.Owner;
    }

    /// <summary>Split boulders with embers in the cracks, and a red mark for each size of bomb that they take.</summary>
    static Shape CrackedRock(uint rock, int size)
    {
        var halves = Ball(0.56f, 0.85f, 0.66f, 8).Turn(0, 0, -12).At(0.42f, 0.5f, 0).Mirrored();
        var rubble = Ball(0.36f, 6).At(1, 0.14f, 0.2f) + Ball(0.3f, 6).At(-1.05f, 0.1f, -0.2f) + Ball(0.17f, 6).At(0.7f, 0.05f, -0.65f);
        // The marks run down from 0.86 in steps of 0.27, so size 3 has them at 0.86, 0.59 and
        // 0.32. Around(2) repeats them on the far side.
        var marks = Many(size, i => Star(0.15f, 0.08f, 6).Turn(-12, 0, 0).At(0.42f, 0.86f - i * 0.27f, 0.66f)).Around(2).Paint(0xE8482E);
        // Only the stone is roughened and faceted; the embers and marks join afterwards and keep
        // their clean shapes.
        return (halves + rubble).Rough(0.09f, size).Faceted().Paint(Darker(rock, 0.35f), Lighter(rock, 0.2f))
            + Ball(0.16f, 0.68f, 0.54f, 6).At(0, 0.42f, 0).Paint(0xE8482E, 0xFFC04A) + marks;
    }

    /// <summary>
    /// The trunk is a rod laid along x and moved by half its length to centre it. The paler inner
    /// rod is 0.06 longer and shows 0.03 at each end as cut wood. One star on each side matches the
    /// level that Spawned gives it.
    /// </summary>
    static Shape FallenTree() =>
        (Rod(0.42f, 2.4f, 9).Rough(0.04f, 2).Paint(DarkWood, 0x93623C) + Rod(0.33f, 2.46f, 9).At(0, -0.03f, 0).Paint(0xE8C890))
            .Turn(0, 0, 90).At(1.2f, 0.4f, 0)
        + Tube((0.4f, 0.7f, 0, 0.14f), (0.6f, 1.1f, 0.1f, 0.09f), (0.95f, 1.35f, 0, 0.04f)).Paint(DarkWood)
        + Tube((-0.6f, 0.6f, 0, 0.12f), (-0.8f, 1.05f, -0.2f, 0.05f)).Paint(DarkWood)
        + Ball(0.5f, 0.12f, 0.3f, 8).At(-0.15f, 0.76f, 0).Rough(0.03f).Paint(Vine) + Star(0.16f, 0.08f, 6).At(0.3f, 0.45f, 0.43f).Around(2).Paint(0xE8482E);

    static SceneObject Whirlpool(eBombLevel level)
    {
        var obstacle = Needing<Game_Gimmick_FreezeObject>(new SceneObject("Whirlpool"), eBombKind.Freeze, level);
        obstacle.AddTrigger(2.5f);
        obstacle.Owner.Add(new NavObstacle { Size = new Vector3(3, 2, 3) });

        // One point of a foam arm: from i = 0 to 6 the radius grows from 0.12 to 1.44, just inside
        // the pool's 1.5, while the thickness swells from 0.015 to 0.075 at i = 3 and shrinks
        // back.
        Vector4 Foam(int i) => new(Vectors.FromYaw(-i * 42) * (0.12f + i * 0.22f) + Vector3.UnitY * 0.07f, 0.015f + 0.06f * Maths.Sin(i * 30));
        // The inner disc is 0.01 higher than the outer one, so that it is not buried in it.
        var swirl = Rod(1.5f, 0.04f, 18).Paint(0x2F78B8) + Rod(0.8f, 0.05f, 14).Paint(0x1E5590)
            + Tube([.. Enumerable.Range(0, 7).Select(Foam)], 4).Around(4).Paint(0xE8FAFF);
        // The spin sits on the child, so the trigger and the blocking box on the root stay still.
        obstacle.Owner.AddShape("Swirl", swirl, Models.Scenery()).Add<FX_AddRotation>().rotationSpeedPerSecond = new Vector3(0, 140, 0);
        Motes(0xDFF6FF, FxSprite.Bubble, 6, 1.1f).AddTo(obstacle.Owner, loop: true);
        return obstacle.Owner;
    }

    /// <summary>
    /// Integer division groups the crystals in pairs, 22 apart, one pair to each quarter: 34 and
    /// 56, then 124 and 146, and so on. This leaves wide gaps in the rim between the pairs.
    /// </summary>
    static Shape Floe() =>
        Lathe(9, (1.7f, -0.3f), (2, -0.02f), (1.85f, 0.06f), (0, 0.07f)).Faceted().Paint(0x6EC4F0, 0xE6FAFF)
        + Many(8, i => Gem(0.14f, 0.5f + i % 3 * 0.2f, 5).Turn(20, 0, 0).At(0, 0.12f, 1.85f).Turn(0, 34 + i / 2 * 90 + i % 2 * 22, 0))
            .Faceted().Paint(0x8AD8FA, 0xFFFFFF);

    /// <summary>
    /// Adds no NavObstacle, unlike the whirlpool, so it does not block the way.
    /// </summary>
    static SceneObject Breeze()
    {
        var obstacle = Needing<Game_Gimmick_WindObject>(new SceneObject("Breeze"), eBombKind.Wind, eBombLevel.Lv1);
        var seed = Rod(0.012f, 0.3f, 4).Paint(Cream) + Leaf(0.42f, 0.2f, 0.2f).Turn(80, 0, 20).At(0, 0.3f, 0).Around(3).Paint(0x4FC9A0, 0xD6FFE8);
        // Scaled before it is lifted, so the height stays 0.6.
        var spinner = obstacle.Owner.AddShape("Seed", seed.Scale(1.4f).At(0, 0.6f, 0));
        spinner.Add<FX_AddRotation>().rotationSpeedPerSecond = new Vector3(0, 260, 0);
        Motes(0xB8F5D0, FxSprite.Leaf, 5, 0.7f).Swirling(200).AddTo(obstacle.Owner, loop: true);
        return obstacle.Owner;
    }

    static SceneObject Seedling(eBombLevel level)
    {
        var vine = new SceneObject("Vine").Add<GrowManager>();
        var sprout = Ball(0.42f, 0.14f, 0.42f).Rough(0.03f).Paint(DarkWood, Leather) + Rod(0.06f, 0.34f, 6).Paint(Vine)
            + Leaf(0.5f, 0.32f, 0.4f).Turn(55, 90, 0).At(0, 0.26f, 0).Around(2).Paint(Vine, 0xB4F07A)
            + Ball(0.1f, 0.14f, 0.1f, 8).At(0, 0.44f, 0).Paint(Buds[(int)level]);
        vine.m_goPointObj = vine.Owner.AddShape("Point", sprout);
        var point = Needing<Game_Gimmick_GrowObject>(vine.m_goPointObj, eBombKind.Grow, level);
        // The bomb gimmick sits on the sprout and the manager on the root, so the sprout needs
        // this link back.
        point.m_scrMng = vine;
        point.AddTrigger(1);

        vine.m_goTopObj = vine.Owner.AddShape("Top", Crown(Buds[(int)level]));
        vine.m_goTopObj.Add(new SphereCollider { Radius = 1.2f, IsTrigger = true });
        // The crown starts hidden, along with its trigger, so at first only the sprout can be seen
        // and touched.
        vine.m_goTopObj.SetActive(false);
        return vine.Owner;
    }

    static SceneObject Segment(eBombLevel level)
    {
        var segment = new SceneObject("Segment").Add<GrowLoop>();
        // Lifting the stem by 0.5 puts its foot at the object's origin, so that the clip's scaling
        // grows it upwards from there.
        var stem = segment.Owner.AddShape("Stem", (Stem() + Ball(0.05f, 6).At(0.1f, -0.1f, -0.1f).Paint(Buds[(int)level])).At(0, 0.5f, 0));
        // The stem's top comes to 0.5 − SegmentLength, which meets the segment's origin only while
        // that length equals the stem's 0.5.
        stem.LocalPosition = new Vector3(0, -GrowManager.SegmentLength, 0);

        var graph = new StateGraph();
        // Overshoots to 1.12 before settling at 1. The clip names no path, so the animator must
        // sit on the stem itself.
        graph.Add(new ClipBuilder("grow").Scale((0, 0.2f), (0.18f, 1.12f), (0.28f, 1)));
        segment.m_scrAnim = stem.Add(new StateAnimator { Graph = graph });
        return segment.Owner;
    }

    /// <summary>Two strands that twine half a turn below the origin, so that pieces join.</summary>
    static Shape Stem() =>
        Tube([.. Enumerable.Range(0, 4).Select(i => new Vector4(Vectors.FromYaw(i * 60) * 0.07f + Vector3.UnitY * (i / 6f - 0.5f), 0.075f))])
            .Around(2).Paint(0x4AA850)
        + Leaf(0.4f, 0.26f, 0.4f).Turn(70, 70, 0).At(0, -0.38f, 0).Paint(Vine, 0xB4F07A)
        + Leaf(0.36f, 0.24f, 0.4f).Turn(70, 265, 0).At(0, -0.14f, 0).Paint(Vine, 0xB4F07A);

    /// <summary>
    /// Includes a Stem of its own, so the flower joins the piece below it without a gap.
    /// </summary>
    static Shape Crown(uint petal) =>
        Stem() + Leaf(0.38f, 0.28f, 0.3f).Turn(62, 0, 0).Around(6).Paint(petal, Cream) + Ball(0.11f, 8).At(0, 0.06f, 0).Paint(Brass);
}
