namespace Greenvine.Journeys;

/// <summary>
/// Every kind of field enemy against the hero as the field's camera draws them: a hero who is drawn over half of an enemy, hiding it or
/// hidden by it, stands within its meeting reach, from whichever side she stands; as she does who is let go of just short of an enemy
/// with its body behind hers. The reach is longer along the camera's view than across it, as the figures are drawn over each other.
/// </summary>
public sealed class DrawnOverJourneys : Journey
{
    // Once half of the smaller of the two is drawn over by the other, the eye sees the two figures run into each other.
    const float DrawnOver = 0.5f;

    // The ways that the hero stands from an enemy, and how far out the drawing is looked at.
    const int Ways = 8;
    const float Farthest = 4, Step = 0.05f;

    // An enemy stands turned any way, and is seen in each moment of its standing motion.
    static readonly float[] Facings = [0, 90, 180, 270];
    const int Moments = 3;

    // The screen is looked at in cells of this many pixels.
    internal const int Cell = 2;

    [Fact]
    public void A_hero_drawn_over_a_field_enemy_stands_within_its_meeting_reach()
    {
        var player = Enter(Save.Late).Travel(1);
        // Nothing else walks into the picture or into the hero while she stands.
        player.InGame(() => { RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 3600; });
        player.Seconds(1);

        var drawnOver = new Dictionary<int, (string Name, float Reach, float DrawnOver, string Where)>();
        foreach (var race in new[] { eRaceKind.Human_Male, eRaceKind.Human_Female })
        {
            player.InGame(() =>
            {
                var look = Game_Chara_MA_Player.GetInst()!.GetMakeCharaData().Clone();
                (look.raceKind, look.charaId) = (race, race == eRaceKind.Human_Male ? 1 : 2);
                Game_Chara_MA_Player.GetInst()!.MakeCharaObject(look, false, false, look.animKind);
            });
            player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsLoaded() && !Game_Chara_MA_Player.GetInst()!.IsLoadReserve()),
                "the hero's new look", 10).Seconds(1);

            foreach (var kind in player.InGame(() => MasterData.Enemy.List.Select(enemy => enemy.DF).ToArray()))
            {
                // What a call into the game captures has to lie in one scope.
                var (df, look) = (kind, race);
                var path = player.InGame(() => Game_Enemy_Base.GetAssetPath(MasterData.Enemy.Find(df)!.eKind, MasterData.Enemy.Find(df)!.iCategory));
                player.InGame(() => { AssetBundleManager.Load(path); });
                for (var frame = 0; frame < 600 && !player.InGame(() => AssetBundleManager.IsLoad(path)); frame++)
                    player.Frames(1);
                var (name, farthest, reach, where) = player.InGame(() => DrawnOverReach(df, path));
                if (!drawnOver.TryGetValue(df, out var before) || farthest > before.DrawnOver)
                    drawnOver[df] = (name, reach, farthest, $"{where}, {look}");
            }
        }

        var unmet = drawnOver.Where(entry => entry.Value.DrawnOver > entry.Value.Reach).Select(entry =>
            $"{entry.Key} {entry.Value.Name}: drawn over the hero ({entry.Value.Where}) from {entry.Value.DrawnOver:F2} of its radius "
            + $"{entry.Value.Reach:F2} as the meeting measures it").ToList();
        Assert.True(unmet.Count == 0, string.Join("\n", unmet));
    }

    /// <summary>
    /// The farthest that the enemy of a kind stands from the hero, as the meeting measures it (shortened along the camera's view), while
    /// half of one of the two is drawn over by the other; with its radius and where that was.
    /// </summary>
    static (string Name, float DrawnOver, float Reach, string Where) DrawnOverReach(int df, string path)
    {
        var enemy = MasterData.Enemy.Find(df)!;
        var hero = Game_Chara_MA_Player.GetInst()!;
        var camera = Game_MA_CameraManager.GetInst()!.m_cameraMain[0];
        var (columns, rows) = ((int)Display.Width / Cell + 1, (int)Display.Height / Cell + 1);
        var heroCells = new bool[columns * rows];
        var heroCount = Raster(camera, Drawn(hero.m_charaModelRoot), heroCells, columns, rows);

        var template = AssetBundleManager.Get<SceneObject>(path)!;
        var feet = hero.Owner.Position;
        var body = template.Clone(feet + new Vector3(0, 0, 50), Quaternion.Identity);
        var player = body.GetBelow<ClipPlayer>(true);
        var standing = player == null ? null : player[BattleCharaData.GetMotionName(BattleCharaData.eActionKind.StayField)]
            ?? player[BattleCharaData.GetMotionName(BattleCharaData.eActionKind.Idle)];
        var cells = new bool[columns * rows];
        var view = MultiPlay_EnemyData.FieldView();
        var (farthest, where) = (0f, "");
        try
        {
            for (var moment = 0; moment < Moments; moment++)
            {
                standing?.Clip.Sample(player!.Owner, standing.Length * moment / Moments);
                foreach (var facing in Facings)
                    for (var way = 0; way < Ways; way++)
                    {
                        var side = Vectors.FromYaw(way * 360f / Ways);
                        for (var away = Farthest; away > 0 && MultiPlay_EnemyData.InReach(side * away, view).Length() > farthest; away -= Step)
                        {
                            body.Position = feet + side * away;
                            body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing * MathF.PI / 180);
                            Array.Clear(cells);
                            var count = Raster(camera, Drawn(body), cells, columns, rows);
                            var overlap = 0;
                            for (var i = 0; i < cells.Length; i++)
                                if (cells[i] && heroCells[i])
                                    overlap++;
                            if (count > 0 && overlap >= DrawnOver * Math.Min(count, heroCount))
                            {
                                (farthest, where) = (MultiPlay_EnemyData.InReach(side * away, view).Length(),
                                    $"{away:F2} away, {way * 360 / Ways}° round the hero, turned {facing}°");
                                break;
                            }
                        }
                    }
            }
        }
        finally
        {
            body.Destroy();
        }
        return (enemy.strName, farthest, enemy.fHitRadius, where);
    }

    // The triangles of a model as its bones hold them now, in the world; leaving out what lies flat on the ground, as its shadow.
    internal static List<Vector3[]> Drawn(SceneObject model)
    {
        var triangles = new List<Vector3[]>();
        var pose = new Matrix4x4[Mesh.MaxBones];
        foreach (var part in model.GetAllBelow<MeshRenderer>())
        {
            if (!part.IsActiveAndEnabled || part.Mesh is not { Topology: MeshTopology.Triangles } mesh)
                continue;
            var world = Bodies.Vertices(part, pose);
            if (world.Length == 0 || world.Max(point => point.Y) - world.Min(point => point.Y) < 0.02f)
                continue;
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
                triangles.Add([world[mesh.Indices[i]], world[mesh.Indices[i + 1]], world[mesh.Indices[i + 2]]]);
        }
        return triangles;
    }

    // Marks the cells whose middles the triangles cover on the screen; the number of cells marked.
    internal static int Raster(Camera camera, List<Vector3[]> triangles, bool[] cells, int columns, int rows)
    {
        var count = 0;
        foreach (var triangle in triangles)
        {
            var (a, b, c) = (camera.WorldToScreen(triangle[0]).XY() / Cell, camera.WorldToScreen(triangle[1]).XY() / Cell,
                camera.WorldToScreen(triangle[2]).XY() / Cell);
            var area = Cross(b - a, c - a);
            if (MathF.Abs(area) < 1e-6f)
                continue;
            var (low, high) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
            for (var y = Math.Max(0, (int)MathF.Floor(low.Y)); y <= Math.Min(rows - 1, (int)MathF.Ceiling(high.Y)); y++)
                for (var x = Math.Max(0, (int)MathF.Floor(low.X)); x <= Math.Min(columns - 1, (int)MathF.Ceiling(high.X)); x++)
                {
                    var middle = new Vector2(x + 0.5f, y + 0.5f);
                    var (u, v, w) = (Cross(b - a, middle - a), Cross(c - b, middle - b), Cross(a - c, middle - c));
                    if (!(u >= 0 && v >= 0 && w >= 0 || u <= 0 && v <= 0 && w <= 0) || cells[y * columns + x])
                        continue;
                    cells[y * columns + x] = true;
                    count++;
                }
        }
        return count;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
