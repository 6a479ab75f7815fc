namespace Greenvine.Game.Tests.Field;

/// <summary>The built sample's field enemies against the hero who walks into them.</summary>
public sealed class EncounterReachTests : UI.ScreenTest
{
    static readonly string Server = Path.GetFullPath("../../../content/server/Android", AppContext.BaseDirectory);

    // What a field enemy plays on the field: standing, strolling and chasing.
    static readonly string[] FieldMotions =
        [.. new[] { BattleCharaData.eActionKind.StayField, BattleCharaData.eActionKind.Idle, BattleCharaData.eActionKind.Walk, BattleCharaData.eActionKind.Run }.Select(BattleCharaData.GetMotionName)];

    const int MomentsPerClip = 24;

    // The ways that the hero comes up to an enemy, however it stands: from the four sides and the diagonals.
    static readonly Vector2[] Ways = [.. Enumerable.Range(0, 8).Select(way => Vectors.FromYaw(way * 45).XZ())];

    const float Step = 0.5f;

    [Fact]
    public void Every_field_enemy_is_met_once_the_heros_drawn_body_touches_its_own()
    {
        ReadTables();
        var slopes = RoamingSlopes();

        // The two bodies touch at the hero's width towards the enemy and the enemy's towards the hero, over the ground. The meeting measures
        // in three dimensions, and on a slope the one who stands lower is further off than the ground between them.
        var unmet = new List<string>();
        foreach (var enemy in MasterData.Enemy.List)
        {
            var width = PosedWidth(enemy);
            var slope = slopes.GetValueOrDefault(enemy.DF);
            var touch = (MeetingAllowance.HeroReach + width) * MathF.Sqrt(1 + slope * slope);
            if (enemy.fHitRadius < touch)
                unmet.Add($"{enemy.DF} {enemy.strName}: touched at {MeetingAllowance.HeroReach + width:F3} over the ground, {touch:F3} on the "
                    + $"{slope:F2} slope where it roams, met only within {enemy.fHitRadius:F2}");
        }

        Assert.True(unmet.Count == 0, string.Join("\n", unmet));
    }

    // How far the body reaches from the middle of its feet towards a hero who comes up to it from any of the ways, in every moment of what
    // it plays on the field, seen from above.
    static float PosedWidth(EnemyInfo enemy)
    {
        var body = Clone(Game_Enemy_Base.GetAssetPath(enemy.eKind, enemy.iCategory));
        var width = Width(body);
        var player = body.GetBelow<ClipPlayer>(true);
        if (player != null)
        {
            foreach (var state in player.States.Where(state => FieldMotions.Contains(state.Name)))
                for (var moment = 0; moment < MomentsPerClip; moment++)
                {
                    state.Clip.Sample(player.Owner, state.Length * moment / MomentsPerClip);
                    width = MathF.Max(width, Width(body));
                }
        }
        body.Destroy();
        return width;
    }

    static float Width(SceneObject body)
    {
        var middle = body.Position.XZ();
        var width = 0f;
        foreach (var world in Greenvine.Driver.Bodies.Vertices(body, hidden: true))
            foreach (var way in Ways)
                width = MathF.Max(width, Vector2.Dot(world.XZ() - middle, way));
        return width;
    }

    // For each kind, the steepest that the walkable ground rises where it roams and is met: within its moving radius and its meeting reach
    // of any spot where it appears, on any stage.
    static Dictionary<int, float> RoamingSlopes()
    {
        var slopes = new Dictionary<int, float>();
        foreach (var stage in MasterData.MapInfo.List)
        {
            var list = SpawnerData.GetSpawnTextAssetPath(stage.iAreaID, stage.iStageID, stage.IsDungeon());
            if (!Exists(stage.GetFieldAssetPath()) || !Exists(list))
                continue;
            var spots = new List<(EnemyInfo Enemy, Vector2 Spot)>();
            foreach (var row in SpawnListText.Parse(((TextAsset)Read(list)).Text).Where(row => row.makeKind == eSpawnerKind.Enemy))
            {
                var option = new OptionText(row.optionData, '/');
                var enemy = MasterData.Enemy.List.FirstOrDefault(enemy => (int)enemy.eKind == option.Int(0, -1) && enemy.iCategory == option.Int(1, -1));
                if (enemy != null)
                    spots.Add((enemy, row.makePos.XZ()));
            }
            if (spots.Count == 0)
                continue;

            var scene = Clone(stage.GetFieldAssetPath());
            foreach (var (at, rise) in Rises(scene))
                foreach (var (enemy, spot) in spots)
                    if (Vector2.Distance(at, spot) <= enemy.GetMoveRadius() + enemy.fHitRadius)
                        slopes[enemy.DF] = MathF.Max(slopes.GetValueOrDefault(enemy.DF), rise);
            scene.Destroy();
            Frames(1);
        }
        return slopes;
    }

    // The rise of the ground, height over distance, at each point of a grid whose square there lies wholly on walkable ground.
    static IEnumerable<(Vector2 At, float Rise)> Rises(SceneObject scene)
    {
        var surface = scene.GetBelow<NavSurface>()!;
        surface.Build();
        var bounds = surface.SourceBounds;
        var (columns, rows) = ((int)(bounds.Size.X / Step) + 1, (int)(bounds.Size.Z / Step) + 1);
        var height = new float[columns, rows];
        var walkable = new bool[columns, rows];
        for (var i = 0; i < columns; i++)
            for (var j = 0; j < rows; j++)
            {
                var point = new Vector3(bounds.Min.X + i * Step, bounds.Max.Y + 50, bounds.Min.Z + j * Step);
                var found = Navigation.FindNearest(point, out var hit, 1000);
                walkable[i, j] = found && Vector2.Distance(hit.Position.XZ(), point.XZ()) < 0.01f;
                height[i, j] = Ground(scene, point);
            }

        var rises = new List<(Vector2, float)>();
        for (var i = 0; i + 1 < columns; i++)
            for (var j = 0; j + 1 < rows; j++)
            {
                if (!(walkable[i, j] && walkable[i + 1, j] && walkable[i, j + 1] && walkable[i + 1, j + 1]))
                    continue;
                foreach (var (x, z, h) in new[] { (i, j, 1), (i + 1, j + 1, -1) })
                {
                    var rise = new Vector2(height[x + h, z] - height[x, z], height[x, z + h] - height[x, z]).Length() / Step;
                    rises.Add((new Vector2(bounds.Min.X + x * Step, bounds.Min.Z + z * Step), rise));
                }
            }
        return rises;
    }

    static float Ground(SceneObject scene, Vector3 point)
    {
        var top = float.NegativeInfinity;
        foreach (var ground in scene.GetAllBelow<MeshCollider>())
            if (ground.Owner.Layer == (int)eLayerKind.Ground && ground.TryGetHeight(point, out var height))
                top = MathF.Max(top, height);
        return float.IsFinite(top) ? top : 0;
    }

    static void ReadTables()
    {
        foreach (var slot in MasterTableSlot.All)
            slot.Set(Read(slot.Path));
    }

    static bool Exists(string path) => System.IO.File.Exists(File(path));

    static string File(string path) => Path.Combine(Server, Path.GetDirectoryName(path)!, Path.GetFileName(path).ToLowerInvariant() + ".dat");

    static SceneObject Clone(string path) =>
        (Read(path) is SceneAsset scene ? scene.Root : (SceneObject)Read(path)).Clone(Vector3.Zero, Quaternion.Identity);

    static object Read(string path) =>
        Bundle.Decode(System.IO.File.ReadAllBytes(File(path))).Main!;
}
