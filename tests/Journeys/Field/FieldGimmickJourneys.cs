namespace Greenvine.Journeys;

/// <summary>The meadow's portals, and the frog that hides in a grass wall.</summary>
public sealed class FieldGimmickJourneys : Journey
{
    const int UpperGate = 102, Frog = 801;

    [Fact]
    public void A_locked_portal_is_opened_once_and_then_stays_lit()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.Unlocks.Gates.Remove(UpperGate));
        player.Enter().Travel(1, 2);
        Assert.False(player.InGame(() => Portal().IsUnlock() || Portal().m_goLight!.IsActive));

        // The first portal opened explains them, and the banner follows.
        player.Walk("Game_Gimmick_Portal").Sees("開放").Tap("開放").Sees("穿過傳送門");
        Assert.True(player.InGame(() => Portal().IsUnlock() && Portal().m_goLight!.IsActive && !Portal().IsEnable()));
        player.Tap("確認").Sees("傳送點已經開放");
        Assert.Contains(UpperGate, player.Stored.Unlocks.Gates);
        player.StopsSeeing("傳送點已經開放", 10);
        Assert.False(player.CanSee("開放"));
    }

    [Fact]
    public void A_refused_unlock_leaves_the_portal_dark_and_shows_no_banner()
    {
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user => user.Unlocks.Gates.Remove(UpperGate));
        player.Enter().Travel(1, 2);

        // The world no longer places the player in this area, so it refuses the gate's inspection.
        player.World.Change(player.Profile, user => user.Exploration().Area = 2);
        player.Walk("Game_Gimmick_Portal").Sees("開放").Tap("開放").Sees("附近沒有這座傳送門。");
        Assert.False(player.InGame(() => Portal().IsUnlock() || Portal().m_goLight!.IsActive));
        Assert.DoesNotContain(UpperGate, player.Stored.Unlocks.Gates);
        player.Seconds(2);
        Assert.False(player.CanSee("傳送點已經開放"));
    }

    [Fact]
    public void Working_a_grass_wall_brings_out_the_frog_hidden_in_it()
    {
        var player = Enter(Save.Early).Travel(1);
        Assert.True(player.InGame(() => FrogRecord().IsFake));

        player.Walk("Game_Gimmick_CheckEnemy").Sees("調查").Tap("調查");
        player.Until(() => !player.InGame(() => FrogRecord().IsFake), "the frog to come out", 10);
        player.Until(() => player.InGame(() => FrogRecord().IsDraw && FrogRecord().EnemyMA!.FakeScr!.Owner.IsActive == false), "the frog to show");
    }

    [Fact]
    public void Looking_into_the_barrel_at_the_village_end_cheers_the_player()
    {
        var player = Enter(Save.Early).Travel(1);

        player.Walk("Game_Gimmick_ChackTaru").Sees("調查").Tap("調查");
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction()) == Game_Chara_MA_Player.eActionKind.Check,
            "the look into the barrel");
        player.Until(() => player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetNowAction()) != Game_Chara_MA_Player.eActionKind.Check,
            "the look to end", 5);
        player.Sees("調查", 3);
    }

    static Game_Gimmick_Portal Portal() => Scenes.FindAll<Game_Gimmick_Portal>().Single();

    static MultiPlay_EnemyData FrogRecord() => RealtimeView_MultiPlay.EnemyList.Values.First(enemy => enemy.DF == Frog);
}
