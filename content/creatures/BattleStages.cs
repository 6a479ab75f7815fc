namespace Greenvine.Content;

/// <summary>Where each area's battles are fought: a clearing in the area's colours ringed by trees, with the fighters' marks on it.</summary>
static class BattleStages
{
    const string Folder = "Game/Field/BattleArea/";
    const float CameraGap = 40;

    static readonly Dictionary<int, Biome> Areas = new()
    {
        [1] = Biome.Meadow, [2] = Biome.Lakeside, [3] = Biome.Woods, [4] = Biome.Volcano, [10] = Biome.Garden, [51] = Biome.Dusk,
    };

    [Recipe]
    static void Build(Outputs o)
    {
        // Fetched by the field of their own area, not with what every battle needs, which each field entry loads whole.
        foreach (var (area, biome) in Areas)
        {
            o.Bundle($"{Folder}BattleArea_{area:D3}0001", () => Clearing(biome));
            // Dungeons fight under the woods' canopy, except the dusk's rift, which keeps its endless evening.
            o.Bundle($"{Folder}BattleArea_Dun{area:D3}0001", () => Clearing(area == 51 ? Biome.Dusk : Biome.Woods));
        }
    }

    [Sheet]
    static void Stages(ContactSheet sheet)
    {
        foreach (var (area, biome) in Areas)
            sheet.Add($"{area}", Clearing(biome), new Shot(new Vector3(0, 1, 0), 16, 180, 25));
    }

    static Shape Tree(Biome biome, int i) =>
        biome == Biome.Volcano ? (i % 2 == 0 ? Trees.Bare(biome, i) : Stones.Crag(biome.Rock, biome.Grass, i))
        : biome == Biome.Woods ? (i % 2 == 0 ? Trees.Glowcap(0x7A5CD0, 0x8CF5E4, i) : Trees.Pine(biome, i))
        : biome == Biome.Lakeside ? (i % 2 == 0 ? Trees.Willow(biome, i) : Trees.Birch(biome, i))
        : biome == Biome.Garden ? (i % 2 == 0 ? Plants.GiantFlower(biome, biome.Petals[i % biome.Petals.Length]) : Trees.Oak(biome, i))
        : i % 3 == 0 ? Trees.Birch(biome, i) : Trees.Oak(biome, i);

    static SceneObject Clearing(Biome biome)
    {
        var stage = SceneObject.NewTemplate("BattleArea");
        var area = stage.Add<Game_BattleArea_MultiPlay>();
        area.PositionListPlayer = [.. Enumerable.Range(1, 8).Select(i => stage.AddChild($"Player{i:D2}"))];
        area.PositionListEnemy = [.. Enumerable.Range(1, 5).Select(i => stage.AddChild($"Enemy{i:D2}"))];
        foreach (var mark in area.PositionListEnemy)
            mark.Euler = new Vector3(0, 180, 0);

        var batch = new SceneryBatch();
        var ground = new Relief(new Rect(-20, -20, 40, 40), 0.5f, p => p.Length() < 14 ? 0 : 0.05f * (p.Length() - 14) * (p.Length() - 14));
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
            batch.Add(Tree(biome, i), place with { Y = ground.At(place.XZ()) }, yaw: yaw, scale: scale);
        }
        for (var i = 0; i < 10; i++)
        {
            var angle = random.Next(0, 360);
            var reach = 5.5f + random.Next(0, 30) / 10f;
            var place = new Vector3(Maths.Sin(angle) * reach, 0, Maths.Cos(angle) * reach);
            batch.Add(i % 2 == 0 ? Plants.Flowers(biome, biome.Petals[i % biome.Petals.Length], i) : Plants.Tuft(biome, i), place, yaw: angle);
        }
        batch.AddTo(stage);
        biome.Light(stage);
        return stage;
    }
}
