using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.Content;

/// <summary>
/// The lava tube under the ember trail, a dungeon of two hand-built floors made of the trail's own rock: a winding tunnel of black
/// basalt with a pool of lava in its one wide bend, whose far end drops into a round hall around a lava lake. From the hall a shaft of
/// daylight leads back up to the trail, and the way it was entered leads back up the tunnel.
/// </summary>
static class LavaTube
{
    const int Area = 4;
    const int Upper = 2;
    const int Lower = 3;
    const float Edge = 10;

    /// <summary>The dungeon whose two floors the tunnel and the hall are.</summary>
    public const int Dungeon = 401;

    /// <summary>The tunnel's middle line from its mouth to the drop, and how wide it is at each point.</summary>
    static readonly Vector2[] Tunnel = [new(0, -22), new(0, -10), new(-3, -3), new(2, 4), new(0, 13)];
    static readonly float[] Widths = [2.8f, 3, 5, 3.2f, 3.4f];

    /// <summary>Where the player stands on coming into the tunnel, and the band behind it that leads back out to the trail.</summary>
    public static readonly Vector2 TunnelArrival = new(0, -13), TunnelWayOut = new(0, -16);

    /// <summary>The drop at the tunnel's far end into the hall, and where the player stands on coming back up from the hall.</summary>
    public static readonly Vector2 Drop = new(0, 12.6f), TunnelReturn = new(0, 9);

    /// <summary>Where the player stands on dropping into the hall, the way back up the tunnel behind it, and the shaft of daylight.</summary>
    public static readonly Vector2 HallArrival = new(0, -12), HallWayUp = new(0, -16), Shaft = new(0, 11);

    static readonly Vector2 LavaPool = new(-5.6f, -2.6f), LavaLake = new(1.5f, 2.5f);

    static readonly Biome Land = Biome.Volcano with
    {
        Grass = 0x4A3436, LightGrass = 0x5A403E, DarkGrass = 0x2E2024, Path = 0x7A5246, Rock = 0x5A3C3E,
        Zenith = 0x1A0A0C, Horizon = 0x5A2216, Shade = 0xB08A8C, Sun = 0xFFC89A,
    };

    const Game_MA_EnvSound_Base.eEnvSoundKind Bubbling = Game_MA_EnvSound_Base.eEnvSoundKind.field_037;

    static readonly uint[] Glows = [0xFF5A1C, 0xFF9A3C, 0xFFD26A];

    [Recipe]
    static void BuildUpper(Outputs o) => UpperTunnel().Sounding(Ambience.LavaTube).Output(o, Edge, 41, UpperRows);

    [Recipe]
    static void BuildLower(Outputs o) => LowerHall().Sounding(Ambience.LavaHall).Output(o, Edge, 43, LowerRows);

    static float Sq(float value) => value * value;

    /// <summary>How far a point lies outside the tunnel, whose width changes evenly between the points of its middle line.</summary>
    static float OutsideTunnel(Vector2 p)
    {
        var outside = float.PositiveInfinity;
        for (var i = 0; i + 1 < Tunnel.Length; i++)
        {
            var (a, b) = (Tunnel[i], Tunnel[i + 1]);
            var t = Maths.Clamp01(Vector2.Dot(p - a, b - a) / Vector2.DistanceSquared(a, b));
            var width = Widths[i] + t * (Widths[i + 1] - Widths[i]);
            outside = MathF.Min(outside, Vector2.Distance(p, a + t * (b - a)) - width);
        }
        return MathF.Max(0, outside);
    }

    /// <summary>The tunnel's outline: its left side from the mouth to the drop and its right side back.</summary>
    static (float X, float Z)[] TunnelOutline(float inset)
    {
        var left = new List<(float, float)>();
        var right = new List<(float, float)>();
        for (var i = 0; i < Tunnel.Length; i++)
        {
            var along = Vector2.Normalize(Tunnel[Math.Min(i + 1, Tunnel.Length - 1)] - Tunnel[Math.Max(i - 1, 0)]);
            var side = new Vector2(-along.Y, along.X) * (Widths[i] - inset);
            var (l, r) = (Tunnel[i] + side, Tunnel[i] - side);
            // The outline stops short of the mouth's far end, where the band that leads out lies.
            if (i == 0)
                (l, r) = (l + along * 5, r + along * 5);
            left.Add((l.X, l.Y));
            right.Add((r.X, r.Y));
        }
        right.Reverse();
        return [.. left, .. right];
    }

    // The floor of the tunnel is rough; beyond its sides the basalt rises steeply into walls.
    static float TunnelGround(Vector2 p) => 0.3f * Noise.At(p, 3, 41) + 2.2f * OutsideTunnel(p);

    static FieldStage UpperTunnel()
    {
        var stage = new FieldStage(Area, Upper, Land, new Rect(-22, -26, 44, 48), TunnelGround)
            .Path(Plot.Trail(1.4f, (0, -20), (0, -10), (-1.5f, -3), (2, 4), (0, 12)))
            .Pond(LavaPool.X, LavaPool.Y, 1.9f, 2.3f)
            .Walkable(TunnelOutline(0.5f))
            .Arrival(TunnelArrival.X, TunnelArrival.Y)
            .Arrival(TunnelReturn.X, TunnelReturn.Y, 180);
        TunnelWalls(stage);
        stage.Strew(8, 45, 220, [TunnelArrival, TunnelWayOut, TunnelReturn, Drop, new(-2, -5), new(3, 5), new(-1, 8)],
                new(0.05f, i => Stones.Crystals(Glows[i % 3], i), 0.7f), new(0.06f, i => Stones.Pebbles(Land.Rock, i), 1.1f),
                new(0.03f, i => Stones.Boulder(Land.Rock, i), 0.4f, 0.3f), new(0.03f, i => Plants.Tuft(Land, i), 0.8f))
            .Shores(46, i => Stones.Pebbles(Land.Rock, i), i => Stones.Boulder(Land.Rock, i));
        Glow(stage, LavaPool, 3.4f);
        Molten(stage);
        DropMouth(stage);
        return stage.With(map =>
        {
            FieldVolumes.Box(stage, map, "DungeonExit", TunnelWayOut.X, TunnelWayOut.Y, new Vector3(5.2f, 4, 1.5f))
                .Add(new Game_MA_DungeonExitColl { m_waitSec_NextHit = 2 });
            FieldVolumes.Box(stage, map, "WayDown", Drop.X, Drop.Y + 0.4f, new Vector3(4.4f, 4, 1.4f))
                .Add(new Game_MA_FieldDungeonEnter { iAreaID = Area, iStageID = Lower, iSpawnID = 0, m_waitSec_NextHit = 2 });
            FieldVolumes.Sometimes(stage, map, Bubbling, 0.4f, 5, LavaPool.X, LavaPool.Y, new LocalLine { v1 = new(0, 0, -2), v2 = new(0, 0, 2) });
            FieldVolumes.Footing(stage, map, eFootSoundKind.Stone, 0, -2, 14, 30);
        });
    }

    /// <summary>Basalt crags along both sides of the tunnel, with glowing crystals at their feet.</summary>
    static void TunnelWalls(FieldStage stage)
    {
        var n = 0;
        for (var i = 0; i + 1 < Tunnel.Length; i++)
        {
            var (a, b) = (Tunnel[i], Tunnel[i + 1]);
            var along = Vector2.Normalize(b - a);
            var normal = new Vector2(-along.Y, along.X);
            var steps = (int)(Vector2.Distance(a, b) / 1.9f);
            for (var s = 0; s < steps; s++, n++)
            {
                var t = (s + 0.5f) / steps;
                var middle = a + t * (b - a);
                var width = Widths[i] + t * (Widths[i + 1] - Widths[i]);
                foreach (var side in new[] { -1f, 1f })
                {
                    var at = middle + normal * side * (width + 0.9f + 0.5f * FieldStage.Chance(n + side));
                    stage.Place(Stones.Crag(Land.Rock, Land.DarkGrass, n * 2 + (int)side), at.X, at.Y, n * 47 + side * 80,
                        1.3f + 0.5f * FieldStage.Chance(n * 3 + side));
                    if (n % 3 == 0)
                        stage.Place(Stones.Crystals(Glows[n % 3], n), at.X - side * normal.X * 1.1f, at.Y - side * normal.Y * 1.1f, n * 29, 0.8f);
                }
            }
        }
    }

    /// <summary>The end of the tunnel: a dark opening in its floor whose depths glow, between two crags.</summary>
    static void DropMouth(FieldStage stage)
    {
        var (x, z) = (Drop.X, Drop.Y + 1.6f);
        var dark = Shapes.Lathe(10, (1.8f, -0.3f), (1.6f, 1.1f), (1.1f, 2), (0, 2.4f)).Faceted().Paint(0xB2380E, 0x0A0404)
            .InSection(SceneryBatch.Glowing).Scale(1, 1, 0.35f);
        stage.Place(dark, x, z)
            .Place(Stones.Crag(Land.Rock, Land.DarkGrass, 4), x - 2.6f, z - 0.2f, 30, 1.5f, solid: 1)
            .Place(Stones.Crag(Land.Rock, Land.DarkGrass, 6), x + 2.6f, z - 0.1f, 160, 1.6f, solid: 1)
            .Place(Stones.Crystals(Glows[1], 5), x - 1.4f, z - 1.3f, 40, 0.8f);
        Glow(stage, new Vector2(x, z - 0.6f), 2.6f);
    }

    /// <summary>Lava has no foam at its edge, as water has: the surface's edge is moved beyond its rim.</summary>
    static void Molten(FieldStage stage) => stage.With(map =>
    {
        var lava = map.Find("Water");
        var renderer = lava != null ? lava.Get<MeshRenderer>() : null;
        if (renderer != null)
            renderer.SharedMaterials[0].SetFloat("_Ratio", -0.5f);
    });

    /// <summary>Warm light that lava throws on the ground about it, brightest at the middle and fading out at its edge.</summary>
    static void Glow(FieldStage stage, Vector2 at, float radius) => stage.With(map =>
    {
        var tint = Color.Hex(0xFF7A2E);
        var pool = Shapes.Lathe(20, (0, 0.05f), (0.25f * radius, 0.05f), (0.5f * radius, 0.05f), (0.75f * radius, 0.05f), (radius, 0.05f))
            .Paint(point => tint.WithAlpha(0.35f * MathF.Pow(1 - Maths.Clamp01(new Vector2(point.X, point.Z).Length() / radius), 1.4f)));
        var glow = map.AddChild("LavaGlow");
        glow.Position = stage.On(at.X, at.Y);
        glow.AddShape("Light", pool, new Material(ShaderNames.Additive));
    });

    // The hall is a round chamber with a short passage to the south, by which the tunnel comes down.
    static float OutsideHall(Vector2 p)
    {
        var chamber = MathF.Sqrt(Sq(p.X / 9.5f) + Sq((p.Y - 1) / 12.5f)) - 1;
        var passage = p.Y is < -9 and > -24 ? (MathF.Abs(p.X) - 3) / 9 : float.PositiveInfinity;
        return MathF.Max(0, MathF.Min(chamber, passage));
    }

    static float HallGround(Vector2 p) => 0.3f * Noise.At(p, 4, 43) + 15 * OutsideHall(p);

    static FieldStage LowerHall()
    {
        var stage = new FieldStage(Area, Lower, Land, new Rect(-22, -26, 44, 48), HallGround)
            .Path(Plot.Trail(1.5f, (0, -20), (0, -10), (-5, -3), (-5.5f, 4), (-2, 9), (0, 11)))
            .Pond(LavaLake.X, LavaLake.Y, 3.4f, 4.2f)
            .Walkable((-2.4f, -17), (2.4f, -17), (2.6f, -11), (6.2f, -7.5f), (8.7f, -2), (8.8f, 4), (6.4f, 10), (2.6f, 12.8f), (-2.6f, 12.8f),
                (-6.4f, 10), (-8.8f, 4), (-8.7f, -2), (-6.2f, -7.5f), (-2.6f, -11))
            .Arrival(HallArrival.X, HallArrival.Y);
        HallWalls(stage);
        stage.Strew(8, 47, 240, [HallArrival, HallWayUp, Shaft, new(-6, -5), new(6, -4), new(-7, 5), new(6, 8), new(4, -9)],
                new(0.05f, i => Stones.Crystals(Glows[i % 3], i), 0.8f), new(0.05f, i => Stones.Pebbles(Land.Rock, i), 1.2f),
                new(0.03f, i => Stones.Boulder(Land.Rock, i), 0.5f, 0.3f), new(0.02f, i => Trees.Bare(Land, i), 0.6f, 0.3f))
            .Shores(48, i => Stones.Pebbles(Land.Rock, i), i => Stones.Boulder(Land.Rock, i));
        Glow(stage, LavaLake, 5.4f);
        Molten(stage);
        ShaftOfDaylight(stage);
        return stage.With(map =>
        {
            FieldVolumes.Box(stage, map, "WayUp", HallWayUp.X, HallWayUp.Y, new Vector3(5, 4, 1.5f))
                .Add(new Game_MA_FieldDungeonEnter { iAreaID = Area, iStageID = Upper, iSpawnID = 1, m_waitSec_NextHit = 2 });
            FieldVolumes.Box(stage, map, "DungeonExit", Shaft.X, Shaft.Y + 0.6f, new Vector3(3.6f, 4, 1.6f))
                .Add(new Game_MA_DungeonExitColl { m_waitSec_NextHit = 2 });
            FieldVolumes.Sometimes(stage, map, Bubbling, 0.5f, 4, LavaLake.X, LavaLake.Y, new LocalLine { v1 = new(-3, 0, 0), v2 = new(3, 0, 0) });
            FieldVolumes.Footing(stage, map, eFootSoundKind.Stone, 0, -2, 18, 30);
        });
    }

    /// <summary>Crags all round the hall and along its passage.</summary>
    static void HallWalls(FieldStage stage)
    {
        for (var i = 0; i < 32; i++)
        {
            var angle = i * 360f / 32 + 4 * FieldStage.Chance(i + 0.4f);
            var (x, z) = (10.3f * Maths.Sin(angle), 1 + 13.6f * Maths.Cos(angle));
            if (z < -10 || (MathF.Abs(x) < 2.5f && z > 10))
                continue;
            stage.Place(Stones.Crag(Land.Rock, Land.DarkGrass, i), x, z, i * 61, 1.4f + 0.6f * FieldStage.Chance(i + 0.8f));
        }

        for (var z = -23f; z < -9; z += 1.8f)
            foreach (var side in new[] { -1f, 1f })
                stage.Place(Stones.Crag(Land.Rock, Land.DarkGrass, (int)(z * 5 + side)), side * (4.1f + 0.4f * FieldStage.Chance(z + side)), z,
                    z * 37 + side * 90, 1.2f + 0.4f * FieldStage.Chance(z * 3 + side));
    }

    /// <summary>The way out of the hall: a fall of rubble under a crack in the roof, down which daylight pours.</summary>
    static void ShaftOfDaylight(FieldStage stage)
    {
        var (x, z) = (Shaft.X, Shaft.Y + 2.2f);
        // Widest where it falls on the rubble, and fading towards the crack.
        var light = Shapes.Cone(1.4f, 9, 12).Paint(point => Color.Hex(0xFFF0C0).WithAlpha(0.16f * (1 - Maths.Clamp01(point.Y / 9))));
        stage.Place(Stones.Crag(Land.Rock, Land.DarkGrass, 12).Scale(1.4f, 0.7f, 1), x, z + 0.8f, 10, 1.4f)
            .Place(Stones.Boulder(0x8A6E64, 3), x - 1.8f, z - 0.4f, 20, 0.8f)
            .Place(Stones.Boulder(0x8A6E64, 5), x + 1.9f, z - 0.2f, 100, 0.7f)
            .Place(Stones.Pebbles(0x8A6E64, 2), x + 0.6f, z - 1.2f, 0, 1.2f)
            .Place(Plants.Tuft(Biome.Volcano, 4), x - 0.8f, z - 1.4f, 0, 1.1f)
            .Place(Plants.Flowers(Biome.Volcano, 0xFFE08A, 2), x + 1.2f, z - 1.6f, 0, 0.9f)
            .With(map =>
            {
                var beam = map.AddChild("Daylight");
                beam.Position = stage.On(x, z - 0.6f);
                beam.AddShape("Beam", light, new Material(ShaderNames.Additive));
            });
    }

    static void UpperRows(SpawnList list)
    {
        list.Signboard("熔岩隧道\n地面很燙，別靠近熔岩", Game_Spawner_Kanban.eKanbanType.Kanban_003, 2.2f, -11);
        list.Gathering(eSpawnItemKind.Stone, -2, -5);
        list.Gathering(eSpawnItemKind.Stone, 3, 5);
        list.Gathering(eSpawnItemKind.StoneN, -1, 8).ByNight();
    }

    static void LowerRows(SpawnList list)
    {
        list.Gathering(eSpawnItemKind.Stone, -6, -5);
        list.Gathering(eSpawnItemKind.Stone, 6, -4, 10330001);
        list.Gathering(eSpawnItemKind.StoneN, -7, 5).ByNight();
        list.Gathering(eSpawnItemKind.Stone, 6, 8);
        list.Enemy(301, level: 26, 4, -9);
    }
}
