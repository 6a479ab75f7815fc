/*
 * Plays two field scenes to their different ends: the hunter's boar, fought or left alone, and the
 * shrine's slab, which opens the way to a dungeon or rises again. Each journey walks to the
 * speaker, taps through the talk with TapUntil, picks a choice, and reads the game's enemies,
 * field animations and areas to see what the scene left behind. LocalBoar and SlabHeight are read
 * anew at each use, inside InGame, because the scene changes them as it runs.
 */
using Greenvine.Game.ADV;
using static Greenvine.Game.ADV.EOrderType;

namespace Greenvine.Journeys;

/// <summary>Scenes that people on the field start, and what they leave behind: a boar to fight, a shrine that opens onto a dungeon.</summary>
public sealed class FieldEventJourneys : Journey
{
    /// <summary>
    /// The number under which the scene's boar is looked up, and the spot that its battle is stored
    /// with. The kind of enemy is a separate number, the DF of 1501.
    /// </summary>
    const int Boar = 2950;
    const int Rabbit = 1;
    const int Slab = 4001;
    const int Senior = 1950;

    [Fact]
    public void The_hunters_boar_comes_out_stands_still_is_fought_and_the_cornered_rabbit_is_gone_after_the_battle()
    {
        var player = Enter().Travel(1, 2, 0);
        // Without this check, a boar that stood there from the start would pass for one that the
        // scene brought out.
        Assert.Null(player.InGame(() => LocalBoar));
        WalkToTheHunter(player).Sees("對話").Tap("對話");

        TapUntil(player, "逼到樹根邊");
        var (kind, dead, aiStopped) = player.InGame(() => (LocalBoar!.DF, LocalBoar.IsDead, LocalBoar.IsAIStop));
        Assert.Equal((1501, false, true), (kind, dead, aiStopped));
        // The record exists before its body does: DF and the flags can be read at once, while
        // EnemyMA is waited for.
        player.Until(() => player.InGame(() => LocalBoar!.EnemyMA != null), "the boar to stand on the field");
        Assert.True(player.InGame(() => FieldADVEnemyManager.GetEnemy(Rabbit) != null));

        TapUntil(player, "我去把野豬引開！");
        player.Tap("我去把野豬引開！").Sees("絨球兔一有空隙");
        // The first tap completes a line that is still being typed and the second, six frames
        // later, passes it.
        player.Tap(640, 300).Frames(6).Tap(640, 300);
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.BattleArea, "the battle with the boar", 60);
        // The scene held the boar still while people talked. In battle its AI must run again.
        Assert.False(player.InGame(() => LocalBoar!.IsAIStop));
        player.Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to give way to the battle");
        Assert.Equal(Boar, player.Stored.State<LocalWorld.BattleSeat>().Spot);
        Assert.True(player.InGame(() => FieldADVEnemyManager.GetEnemy(Rabbit) != null), "the rabbit waits for the end of the battle");

        player.Sees("戰鬥勝利！", 90);
        // A rise in level covers the result and has to be confirmed before 結束 can be reached, so
        // both are watched for together.
        while (!player.CanSee("結束"))
        {
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }
        player.Tap("結束").Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field").ReachField();
        Assert.True(player.InGame(() => FieldADVEnemyManager.GetEnemy(Rabbit) == null), "the rabbit has run home");
        // Leaves time for a boar to be put back on the field, which a check made at once would
        // miss.
        player.Seconds(2);
        Assert.True(player.InGame(() => LocalBoar == null || LocalBoar.EnemyMA == null), "the beaten boar is not on the field");
    }

    [Fact]
    public void Left_alone_the_boar_and_the_rabbit_slip_away()
    {
        var player = Enter().Travel(1, 2, 0);
        WalkToTheHunter(player).Sees("對話").Tap("對話");

        TapUntil(player, "先別驚動牠。");
        player.Tap("先別驚動牠。").Sees("挖累了");
        TapUntil(player, "沉得住氣");
        // The two leave in different ways: the boar's record stays and is marked dead, while the
        // rabbit can no longer be found.
        Assert.True(player.InGame(() => LocalBoar is { IsDead: true } && FieldADVEnemyManager.GetEnemy(Rabbit) == null));
        player.Tap(640, 300).Frames(6).Tap(640, 300).Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end", 30);
        player.Seconds(2);
        Assert.Equal(eAreaKind.MapArea, player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()));
        Assert.True(player.InGame(() => LocalBoar!.EnemyMA == null), "no boar is left standing");
    }

    // The boar is met as the scene sends it.
    static Player WalkToTheHunter(Player player) => player.Walk(-10.2f, 0.3f);

    [Fact]
    public void The_shrines_slab_sinks_the_senior_climbs_out_and_the_roots_lead_down_into_the_old_trees_galleries()
    {
        var player = Enter().Travel(4);
        // The senior must be missing at first, so that finding the same spawner after the slab has
        // sunk shows that the scene brought them.
        Assert.True(player.InGame(() => FieldNPCManager.GetNPC(Senior, FieldNPCManager.eNPCKind.Spawner) == null));
        player.Walk(-3.2f, 12.4f).Sees("對話").Tap("對話");

        TapUntil(player, "嘿——咻");
        // Waits for the animation to start before waiting for its end. Asking only whether it has
        // stopped would be true before it began.
        player.Tap(640, 300).Until(() => player.InGame(() => FieldAnimManager.IsPlay(Slab)), "the slab to sink");
        Assert.Equal(eFIELD_ANIM, player.InGame(() => ADVManager.Instance.NowOrder));
        player.Until(() => player.InGame(() => !FieldAnimManager.IsPlay(Slab)), "the slab to come to rest");
        // The slab rests about 2.4 below its place, with 0.1 allowed either way.
        Assert.InRange(player.InGame(() => SlabHeight), -2.5f, -2.3f);

        player.Sees("好多灰");
        Assert.True(player.InGame(() => FieldNPCManager.GetNPC(Senior, FieldNPCManager.eNPCKind.Spawner) != null), "the senior stands by the shrine");
        TapUntil(player, "我也想走走看！");
        player.Tap("我也想走走看！").Sees("樹根會替我們照路的");
        // A tap begun while the line types finishes it; the next one passes it.
        for (var taps = 0; taps < 4 && player.InGame(() => ADVManager.Instance.NowOrder != eDGN_REQUEST); taps++)
            player.Tap(640, 300).Frames(6);
        player.Until(() => player.InGame(() => ADVManager.Instance.NowOrder == eDGN_REQUEST), "the way down");
        // The order to enter is only a request, so the journey waits until the player's own data
        // names the dungeon and its first floor.
        player.Until(() => player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData is { DungeonID: 101, FloorID: 1 }), "the galleries", 60);
        player.Sees("真的是古樹迴廊", 60);
        Assert.True(player.InGame(() => LoadingManager.IsEnd && Game_Chara_MA_Player.GetInst() != null));
        player.Tap(640, 300).Frames(6).Tap(640, 300).Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end", 30);
    }

    [Fact]
    public void Leaving_the_shrine_for_another_day_pushes_its_slab_back_up()
    {
        var player = Enter().Travel(4);
        player.Walk(-3.2f, 12.4f).Sees("對話").Tap("對話");

        TapUntil(player, "今天先不要了。");
        player.Tap("今天先不要了。").Sees("推回去");
        player.Tap(640, 300).Frames(6).Tap(640, 300).Until(() => player.InGame(() => FieldAnimManager.IsPlay(Slab)), "the slab to rise");
        Assert.Equal(eFIELD_ANIM, player.InGame(() => ADVManager.Instance.NowOrder));
        player.Until(() => player.InGame(() => ADVManager.IsEnd), "the scene to end", 30);
        // Back at a height of about 0, and the DungeonID of 0 below says that the player is still
        // out on the field.
        Assert.InRange(player.InGame(() => SlabHeight), -0.1f, 0.1f);
        Assert.Equal(0, player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.DungeonID));
    }

    /// <summary>
    /// Searches where the player is now, by dungeon, floor and date, among local enemies. It is
    /// null when there is no player data or no such record.
    /// </summary>
    static MultiPlay_EnemyData? LocalBoar => RealtimeView_MultiPlay.CurrentCharaData is { } me
        ? RealtimeView_MultiPlay.GetEnemy(Boar, me.DungeonID, me.FloorID, me.Date, local: true)
        : null;

    static float SlabHeight => Scenes.Find<FieldAnimObj>(includeInactive: true)!.Owner.Find("Slab")!.LocalPosition.Y;

    /// <summary>
    /// Taps through the talk until the text shows, at most 60 times. The text is looked for before
    /// each tap, so one already on screen gets none and a choice is left for the caller to tap. The
    /// closing Sees makes the journey fail if it never came.
    /// </summary>
    static void TapUntil(Player player, string text)
    {
        for (var taps = 0; taps < 60 && !player.CanSee(text); taps++)
            player.Tap(640, 300).Frames(6);
        player.Sees(text);
    }
}
