namespace Greenvine.Journeys;

/// <summary>Every kind of field enemy, met as a player meets it: one drag towards it from where the hero stands, and a battle.</summary>
public sealed class MeetingJourneys : Journey
{
    const float Away = 3;
    const float StrollPatience = 180;

    /// <summary>
    /// Each kind where a player first meets it, with whether it is also met on its way somewhere. The meadow's rabbit is met standing
    /// only: strolling, it looks out for whoever comes near, whatever their level, and runs from them.
    /// </summary>
    static readonly (int Area, int Enemy, bool Walks)[] Kinds =
    [
        (1, 3101, true), (1, 701, true), (1, 301, true), (3, 1501, true), (3, 3201, true), (1, 901, false),
    ];

    public static TheoryData<int, int, int, bool, int> Cases()
    {
        var cases = new TheoryData<int, int, int, bool, int>();
        foreach (var (area, enemy, walks) in Kinds)
            foreach (var side in new[] { 0, 90, 180, 270 })
            {
                cases.Add(area, enemy, side, false, 1);
                // Where an enemy strolls, and when, is chance: each side is tried under a second seed as well, so that a meeting that
                // only one draw of the strolls makes is not taken for the rule.
                if (walks)
                {
                    cases.Add(area, enemy, side, true, 1);
                    cases.Add(area, enemy, side, true, 2 + side / 90);
                }
            }
        // With this seed the jelly sets off away from the hero and across the drag just as it begins, with a long way to go: it has
        // to stop for the hero who heads for it, or it walks out of the line and is passed by.
        cases.Add(1, 3101, 90, true, 8);
        return cases;
    }

    /// <param name="side">Where the hero sets out from, in degrees around the enemy.</param>
    /// <param name="walking">Whether the enemy is on its way somewhere as the drag begins, or standing.</param>
    [Theory]
    [MemberData(nameof(Cases))]
    /// <param name="seed">The seed of all chance, which chooses where the enemy strolls.</param>
    public void A_single_drag_into_an_enemy_starts_its_battle(int area, int enemy, int side, bool walking, int seed)
    {
        var player = Enter(Save.Late, seed).Travel(area);
        player.Until(() => player.InGame(() => Bumping.Record(enemy) != null), "the enemy's body");
        var id = player.InGame(() => Bumping.Record(enemy).ID);

        // From here on the hero goes for that one: another of its kind may stroll nearer while the hero waits.
        // The hero goes round the others unmet to where the drag begins, out of the reach at which a strolling enemy stops for a hero
        // who is about to meet it.
        var away = MathF.Max(Away, player.InGame(() => Picked(id).EnemyInfo!.fHitRadius) + 2.5f);
        var start = player.InGame(() => Bodies.ClearStart(Picked(id).EnemyMA!.Owner.Position, side, away));
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 3600);
        player.Walk(start.X, start.Z);
        // An enemy sets off on one frame in 300, and its stroll ends at once in about one draw of three, whose place lies within a
        // unit of where it stands: about one time in sixty, a minute passes with it standing. Three minutes hardly ever do.
        player.Until(() => player.InGame(() => IsWalking(Picked(id)) == walking && (walking || IsUnaware(Picked(id)))),
            walking ? "the enemy to walk" : "the enemy to stand unaware of the hero", StrollPatience);
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 0);

        Assert.True(player.DragOnceAt(() => player.InGame(() => Picked(id).EnemyMA!.Owner.Position), seen: () => Bodies.Drawn(Picked(id).EnemyMA!.EnemyObj!)),
            "The hero was dragged into the enemy and no battle began.");
        Assert.True(player.InGame(() => SyncData_MultiPlay.m_battleList.Values.Any(battle => battle.EnemyID == id)), "The battle is not with it.");
    }

    /// <summary>
    /// A player who drags a short way at a time: from a little more than its reach beside a standing jelly, the finger goes down on the
    /// hero, moves towards the jelly for half a second and lifts. The hero runs on a short way and stops with its body against the jelly's,
    /// and that touch is the meeting.
    /// </summary>
    /// <param name="side">Where the hero sets out from, in degrees around the jelly.</param>
    [Theory]
    [InlineData(0)]
    [InlineData(45)]
    [InlineData(90)]
    [InlineData(150)]
    [InlineData(180)]
    [InlineData(270)]
    [InlineData(315)]
    public void A_drag_let_go_beside_a_jelly_carries_the_hero_into_it_and_starts_the_battle(int side)
    {
        const int Jelly = 3101;
        const float Beside = 1.3f;

        var player = Enter(Save.Late).Travel(1);
        player.Until(() => player.InGame(() => Bumping.Record(Jelly) != null), "the jelly's body");
        var start = player.InGame(() => Bumping.Record(Jelly).EnemyMA!.Owner.Position) + Vectors.FromYaw(side) * 3;
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 3600);
        player.Walk(start.X, start.Z);
        player.Until(() => player.InGame(() => !IsWalking(Bumping.Record(Jelly)) && IsUnaware(Bumping.Record(Jelly))), "the jelly to stand unaware of the hero", 60);
        // Then beside it, as a player who has come up to it and stopped.
        var jelly = player.InGame(() => Bumping.Record(Jelly).EnemyMA!.Owner.Position);
        var beside = jelly + Vectors.FromYaw(side) * Beside;
        player.InGame(() => Game_Chara_MA_Player.GetInst()!.SetWarp_Pos(beside)).Frames(2);
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 0);

        var from = player.InGame(() => Vector2.Distance(Game_Chara_MA_Player.GetInst()!.Owner.Position.XZ(), jelly.XZ()));
        Assert.InRange(from, Beside - 0.05f, Beside + 0.05f);

        player.DragAndLetGo(jelly, () => Bodies.Drawn(Bumping.Record(Jelly).EnemyMA!.EnemyObj!)).Frames(3);
        var gap = player.InGame(() => Game_Chara_MA_Player.GetInst() is var hero && hero != null ? Vector2.Distance(hero.Owner.Position.XZ(), jelly.XZ()) : 0);
        Assert.True(player.InGame(Bumping.IsBattle), $"The hero was dragged from {from:F2} into the jelly and let go, and stopped {gap:F2} from it with no battle.");
    }

    /// <summary>
    /// The pad turns the hero along its drag taken in shares of the screen's width and height, on a window of any shape: a drag as far to
    /// the right in shares of the width as up in shares of the height faces her half-way between the world's +x and +z, though on the
    /// screen that drag runs nearer the level at 16:9 than at 4:3. So a drag aimed at an enemy as it is seen on a 4:3 window can run some
    /// degrees off its line on the ground, by the same rule.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_pad_turns_the_hero_along_its_drag_in_shares_of_the_screen_whatever_the_windows_shape(int width, int height)
    {
        var player = Start(Save.Late).Resize(width, height).Enter().Travel(1);
        player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 3600);
        var (x, y) = (width / 2, height / 2);
        player.Down(x, y).Frames(1);
        player.Move(x + width / 10, y - height / 10).Frames(3);
        var heading = player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetRotateY());
        player.Up();
        Assert.InRange(Maths.DeltaAngle(heading, 45), -1f, 1f);
    }

    /// <summary>The enemy of that id, wherever it stands.</summary>
    static MultiPlay_EnemyData Picked(long id) =>
        RealtimeView_MultiPlay.EnemyList.Values.Concat(RealtimeView_MultiPlay.EnemyLocalList.Values).First(record => record.ID == id);

    // A rabbit that has seen the hero stands still too, but only for the moment before it runs.
    static bool IsUnaware(MultiPlay_EnemyData enemy) => enemy.AIState is eFEnemyAIState.Wait or eFEnemyAIState.Init;

    static bool IsWalking(MultiPlay_EnemyData enemy)
    {
        var body = enemy.EnemyMA;
        return body != null && body.Agent != null && body.Agent.Velocity.LengthSquared() > 0.01f;
    }
}
