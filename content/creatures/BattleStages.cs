using static Greenvine.Content.Palette;

namespace Greenvine.Content;

/// <summary>
/// Where each area's battles are fought: a clearing in the area's colours ringed by trees, with the fighters' marks on it. A dungeon's
/// battles are fought underground, in a hollow of its own rock under a dark roof.
/// </summary>
static class BattleStages
{
    const string Folder = "Game/Field/BattleArea/";
    const float CameraGap = 40;

    static readonly Dictionary<int, Biome> Areas = new()
    {
        [1] = Biome.Meadow, [2] = Biome.Lakeside, [3] = Biome.Woods, [4] = Biome.Volcano, [10] = Biome.Garden, [51] = Biome.Dusk,
    };

    /// <summary>A dungeon's own light, floor and rock, and what shines on its floor.</summary>
    sealed record Cave(Biome Light, uint Floor, uint Rock, Func<int, Shape> Shine);

    // The galleries among the old tree's roots, under every area that has no cave of its own.
    static readonly Cave Gallery = new(OldTreeGallery.Land, OldTreeGallery.Earth, OldTreeGallery.Root,
        i => Plants.Toadstools(0x8CF5E4, glowing: true));

    static readonly Dictionary<int, Cave> Caves = new()
    {
        [3] = new(GlowcapGrotto.Land, GlowcapGrotto.Land.Grass, GlowcapGrotto.Land.Rock,
            i => Stones.Crystals(GlowcapGrotto.Glows[i % GlowcapGrotto.Glows.Length], i).Scale(0.7f)),
        [51] = new(DuskRift.Land, DuskRift.Slate, DuskRift.Stone, i => Stones.Crystals(DuskRift.Crystal, i).Scale(0.7f)),
    };

    [Recipe]
    static void Build(Outputs o)
    {
        // Fetched by the field of their own area, not with what every battle needs, which each field entry loads whole.
        foreach (var (area, biome) in Areas)
        {
            o.Bundle($"{Folder}BattleArea_{area:D3}0001", () => Clearing(biome));
            o.Bundle($"{Folder}BattleArea_Dun{area:D3}0001", () => DungeonStage(area));
        }
    }

    [Sheet]
    static void Stages(ContactSheet sheet)
    {
        foreach (var (area, biome) in Areas)
            sheet.Add($"{area}", Clearing(biome), new Shot(new Vector3(0, 1, 0), 16, 180, 25));
        foreach (var (area, cave) in Caves.Append(new(1, Gallery)))
            sheet.Add($"Dun{area}", Hollow(cave), new Shot(new Vector3(0, 1, 0), 16, 180, 25));
    }

    static Shape Tree(Biome biome, int i) =>
        biome == Biome.Volcano ? (i % 2 == 0 ? Trees.Bare(biome, i) : Stones.Crag(biome.Rock, biome.Grass, i))
        : biome == Biome.Woods ? (i % 2 == 0 ? Trees.Glowcap(0x7A5CD0, 0x8CF5E4, i) : Trees.Pine(biome, i))
        : biome == Biome.Lakeside ? (i % 2 == 0 ? Trees.Willow(biome, i) : Trees.Birch(biome, i))
        : biome == Biome.Garden ? (i % 2 == 0 ? Plants.GiantFlower(biome, biome.Petals[i % biome.Petals.Length]) : Trees.Oak(biome, i))
        : i % 3 == 0 ? Trees.Birch(biome, i) : Trees.Oak(biome, i);

    static SceneObject Clearing(Biome biome) => Stage(biome, i => Tree(biome, i), i =>
        i % 2 == 0 ? Plants.Flowers(biome, biome.Petals[i % biome.Petals.Length], i) : Plants.Tuft(biome, i));

    /// <summary>Where the battles of a dungeon under an area are fought.</summary>
    internal static SceneObject DungeonStage(int area) => Hollow(Caves.GetValueOrDefault(area, Gallery));

    // Crags close in where the trees would stand, and shine stands in for the flowers.
    static SceneObject Hollow(Cave cave)
    {
        var land = cave.Light with { Grass = cave.Floor, LightGrass = Lighter(cave.Floor, 0.12f), Rock = cave.Rock };
        return Stage(land, i => Stones.Crag(cave.Rock, Darker(cave.Floor, 0.1f), i).Scale(1.6f, 2.2f, 1.6f),
            i => i % 2 == 0 ? cave.Shine(i) : Stones.Boulder(cave.Rock, i).Scale(0.35f), fogStart: 12, fogEnd: 36);
    }

    static SceneObject Stage(Biome biome, Func<int, Shape> ring, Func<int, Shape> dress, float fogStart = 26, float fogEnd = 75)
    {
        var ground = new Relief(new Rect(-20, -20, 40, 40), 0.5f, p => p.Length() < 14 ? 0 : 0.05f * (p.Length() - 14) * (p.Length() - 14));
        var stage = SceneObject.NewTemplate("BattleArea");
        var area = stage.Add<Game_BattleArea_MultiPlay>();
        area.PositionListPlayer = [.. Enumerable.Range(1, 8).Select(i => stage.AddChild($"Player{i:D2}"))];
        area.PositionListEnemy = [.. Enumerable.Range(1, 5).Select(i => stage.AddChild($"Enemy{i:D2}"))];
        foreach (var mark in area.PositionListEnemy)
            mark.Euler = new Vector3(0, 180, 0);

        var batch = new SceneryBatch();
        batch.Spread(ground.ToShape().Paint(biome.Grass).Stain(Plot.Dapples(3, 0.35f, 1), biome.LightGrass));
        var random = new Random(7);
        for (var i = 0; i < 14; i++)
        {
            var angle = i * 360f / 14 + random.Next(-8, 8);
            var reach = 11 + random.Next(0, 5);
            var place = new Vector3(Maths.Sin(angle) * reach, 0, Maths.Cos(angle) * reach);
            var (yaw, scale) = (random.Next(0, 360), 1 + random.Next(0, 40) / 100f);
            // The ring stays open where the battle camera looks in from, so that no trunk or crown hides the fighters.
            if (MathF.Abs(Maths.DeltaAngle(angle, Game_BA_CameraManager.ViewAngle)) < CameraGap)
                continue;
            batch.Add(ring(i), place with { Y = ground.At(place.XZ()) }, yaw: yaw, scale: scale);
        }
        for (var i = 0; i < 10; i++)
        {
            var angle = random.Next(0, 360);
            var reach = 5.5f + random.Next(0, 30) / 10f;
            var place = new Vector3(Maths.Sin(angle) * reach, 0, Maths.Cos(angle) * reach);
            batch.Add(dress(i), place, yaw: angle);
        }
        batch.AddTo(stage);
        biome.Light(stage, fogStart, fogEnd);
        return stage;
    }
}
