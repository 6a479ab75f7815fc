namespace Greenvine.Game.Tests.Field;

/// <summary>The built sample's field enemies against the hero who walks into them.</summary>
public sealed class EncounterReachTests : UI.ScreenTest
{
    static readonly string Server = Path.GetFullPath("../../../content/server/Android", AppContext.BaseDirectory);

    // What a field enemy plays on the field: standing, strolling and chasing.
    static readonly string[] FieldMotions =
        [.. new[] { BattleCharaData.eActionKind.StayField, BattleCharaData.eActionKind.Idle, BattleCharaData.eActionKind.Walk, BattleCharaData.eActionKind.Run }.Select(BattleCharaData.GetMotionName)];

    const int MomentsPerClip = 24;

    [Fact]
    public void Every_field_enemy_is_met_once_the_heros_drawn_body_touches_its_own()
    {
        ReadTables();

        // The two bodies touch from the side at the sum of their reaches over the ground. The meeting measures in three dimensions, and on
        // a slope the one who stands lower is further off than the ground between them.
        var slope = MathF.Sqrt(1 + MeetingAllowance.SteepestGround * MeetingAllowance.SteepestGround);
        var unmet = new List<string>();
        foreach (var enemy in MasterData.Enemy.List)
        {
            var touch = MeetingAllowance.HeroReach + PosedReach(enemy);
            if (enemy.fHitRadius < touch * slope)
                unmet.Add($"{enemy.DF} {enemy.strName}: touched at {touch:F3} over the ground, {touch * slope:F3} on a slope, "
                    + $"met only within {enemy.fHitRadius:F2}");
        }

        Assert.True(unmet.Count == 0, string.Join("\n", unmet));
    }

    [Fact]
    public void No_fields_walkable_ground_is_steeper_than_the_meeting_allows_for()
    {
        ReadTables();
        var steep = new List<string>();
        foreach (var map in MasterData.MapInfo.List.Select(map => map.GetFieldAssetPath()).Distinct().Where(Exists))
        {
            var scene = Clone(map);
            var (steepest, at) = Steepest(scene);
            if (steepest > MeetingAllowance.SteepestGround)
                steep.Add($"{map}: {steepest:F2} at ({at.X:F1}, {at.Y:F1})");
            scene.Destroy();
            Frames(1);
        }

        Assert.True(steep.Count == 0, $"Ground steeper than {MeetingAllowance.SteepestGround}:\n" + string.Join("\n", steep));
    }

    // How far the body reaches over the ground from the middle of its feet, in every moment of what it plays on the field: the farthest of
    // its vertices seen from above. The meeting is a circle around the enemy, so it has to take in the body's farthest point for a touch
    // to hold from every side.
    static float PosedReach(EnemyInfo enemy)
    {
        var body = Clone(Game_Enemy_Base.GetAssetPath(enemy.eKind, enemy.iCategory));
        var reach = Reach(body);
        var player = body.GetBelow<ClipPlayer>(true);
        if (player != null)
        {
            foreach (var state in player.States.Where(state => FieldMotions.Contains(state.Name)))
                for (var moment = 0; moment < MomentsPerClip; moment++)
                {
                    state.Clip.Sample(player.Owner, state.Length * moment / MomentsPerClip);
                    reach = MathF.Max(reach, Reach(body));
                }
        }
        body.Destroy();
        return reach;
    }

    static float Reach(SceneObject body)
    {
        var middle = body.Position.XZ();
        var pose = new Matrix4x4[Mesh.MaxBones];
        var reach = 0f;
        foreach (var renderer in body.GetAllBelow<MeshRenderer>(true).Where(renderer => renderer.Mesh != null))
        {
            var mesh = renderer.Mesh!;
            var bones = renderer is SkinnedRenderer skinned && mesh.BoneWeights.Length == mesh.Positions.Length ? skinned.GetPose(pose) : 0;
            for (var v = 0; v < mesh.Positions.Length; v++)
            {
                var p = mesh.Positions[v];
                var world = bones == 0 ? Vector3.Transform(p, renderer.Owner.WorldMatrix)
                    : Vector3.Lerp(Vector3.Transform(p, pose[Math.Min(mesh.BoneWeights[v].First, bones - 1)]),
                        Vector3.Transform(p, pose[Math.Min(mesh.BoneWeights[v].Second, bones - 1)]), mesh.BoneWeights[v].SecondShare);
                reach = MathF.Max(reach, Vector2.Distance(world.XZ(), middle));
            }
        }
        return reach;
    }

    const float Step = 0.5f;

    // The steepest rise of the ground over the squares of a grid that lie on walkable ground, and where it is.
    static (float Steepest, Vector2 At) Steepest(SceneObject scene)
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

        var (steepest, at) = (0f, Vector2.Zero);
        for (var i = 0; i + 1 < columns; i++)
            for (var j = 0; j + 1 < rows; j++)
            {
                if (!(walkable[i, j] && walkable[i + 1, j] && walkable[i, j + 1] && walkable[i + 1, j + 1]))
                    continue;
                foreach (var (x, z, h) in new[] { (i, j, 1), (i + 1, j + 1, -1) })
                {
                    var rise = new Vector2(height[x + h, z] - height[x, z], height[x, z + h] - height[x, z]).Length() / Step;
                    if (rise > steepest)
                        (steepest, at) = (rise, new Vector2(bounds.Min.X + x * Step, bounds.Min.Z + z * Step));
                }
            }
        return (steepest, at);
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
