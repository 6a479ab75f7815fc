namespace Greenvine.Journeys;

/// <summary>
/// A player who drags once at a field enemy and lifts the finger as soon as the hero is drawn against it on the screen, as a stranger
/// does who sees the two figures run into each other: from behind, where the hero stands between the camera and the enemy, and from
/// either side, on a 4:3 window.
/// </summary>
public sealed class DrawnAgainstJourneys : Journey
{
    // The figures are seen to run into each other once half of the smaller of the two is drawn over by the other.
    const float Against = 0.5f;

    /// <param name="enemy">The kind, standing where a player first meets it.</param>
    /// <param name="side">Where the hero sets out from, in degrees around the enemy: 180 from behind it as the camera looks, 90 and 270
    /// from the sides.</param>
    [Theory]
    [InlineData(1, 901, 180)]
    [InlineData(1, 901, 90)]
    [InlineData(1, 901, 270)]
    [InlineData(1, 3101, 180)]
    [InlineData(1, 301, 180)]
    [InlineData(3, 1501, 180)]
    public void A_drag_let_go_once_the_figures_touch_on_the_screen_starts_the_battle(int area, int enemy, int side)
    {
        var player = Start(Save.Late).Resize(1024, 768).Enter().Travel(area);
        player.Until(() => player.InGame(() => Bumping.Record(enemy) != null), "the enemy's body");
        var id = player.InGame(() => Bumping.Record(enemy).ID);
        var away = player.InGame(() => Picked(id).EnemyInfo!.fHitRadius) + 2.5f;
        var start = player.InGame(() => Bodies.ClearStart(Picked(id).EnemyMA!.Owner.Position, side, away));
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 3600);
        player.Walk(start.X, start.Z);
        player.Until(() => player.InGame(() => !IsWalking(Picked(id)) && Picked(id).AIState is eFEnemyAIState.Wait or eFEnemyAIState.Init),
            "the enemy to stand unaware of the hero", 180);
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 0);

        // The finger goes down on the hero as drawn and moves towards the enemy as drawn over half a second, then stays until the figures
        // are seen against each other, and is lifted.
        const int Move = 15;
        const float Finger = 0.3f;
        var height = player.InGame(() => Display.Height);
        var (hero, aim) = player.InGame(() => (Bodies.Drawn(Game_Chara_MA_Player.GetInst()!.Owner), Bodies.Drawn(Picked(id).EnemyMA!.EnemyObj!)));
        var way = Vector2.Normalize(aim - hero);
        player.Down((int)hero.X, height - (int)hero.Y).Frames(1);
        var (touched, share) = (false, 0f);
        for (var frame = 1; frame <= 20 * 30 && !touched && !player.InGame(Bumping.IsBattle); frame++)
        {
            if (frame <= Move)
            {
                var at = hero + way * (Finger * height * frame / Move);
                player.Move((int)at.X, height - (int)at.Y);
            }
            player.Frames(1);
            share = player.InGame(() => Picked(id).EnemyMA is var body && body != null && body.EnemyObj != null ? DrawnOverShare(body.EnemyObj) : 0);
            touched = share >= Against;
        }
        var gap = player.InGame(() => Game_Chara_MA_Player.GetInst() is var h && h != null ? Vector2.Distance(h.Owner.Position.XZ(), Picked(id).Position.XZ()) : 0);
        player.Up().Seconds(2);

        Assert.True(player.InGame(Bumping.IsBattle),
            $"The finger was lifted with {share:P0} of the smaller figure drawn over, the hero {gap:F2} from the enemy, and no battle began.");
        Assert.True(player.InGame(() => SyncData_MultiPlay.m_battleList.Values.Any(battle => battle.EnemyID == id)), "The battle is not with it.");
    }

    // How much of the smaller of the hero and the enemy, as the field's camera draws them now, the other covers.
    static float DrawnOverShare(SceneObject enemy)
    {
        var camera = Game_MA_CameraManager.GetInst()!.m_cameraMain[0];
        var cell = DrawnOverJourneys.Cell;
        var (columns, rows) = ((int)Display.Width / cell + 1, (int)Display.Height / cell + 1);
        var (heroCells, enemyCells) = (new bool[columns * rows], new bool[columns * rows]);
        var heroCount = DrawnOverJourneys.Raster(camera, DrawnOverJourneys.Drawn(Game_Chara_MA_Player.GetInst()!.m_charaModelRoot), heroCells, columns, rows);
        var enemyCount = DrawnOverJourneys.Raster(camera, DrawnOverJourneys.Drawn(enemy), enemyCells, columns, rows);
        var overlap = 0;
        for (var i = 0; i < heroCells.Length; i++)
            if (heroCells[i] && enemyCells[i])
                overlap++;
        return heroCount == 0 || enemyCount == 0 ? 0 : (float)overlap / Math.Min(heroCount, enemyCount);
    }

    static MultiPlay_EnemyData Picked(long id) =>
        RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values).First(record => record.ID == id);

    static bool IsWalking(MultiPlay_EnemyData enemy)
    {
        var body = enemy.EnemyMA;
        return body != null && body.Agent != null && body.Agent.Velocity.LengthSquared() > 0.01f;
    }
}
