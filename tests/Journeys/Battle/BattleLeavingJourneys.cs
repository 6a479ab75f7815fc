/*
 * Plays battles on the field to an unusual end and checks what the player keeps and is told. The
 * tests act through a Player, which taps and waits, and compare two sides: Stored, the world's
 * record of the user, and InGame, which reads the running client. Server trouble is set up through
 * World.Switches before the request it concerns, since a switch set later would miss it. One group
 * escapes or closes a panel and checks when a touching enemy may start a battle; another restarts
 * the client and checks that the left battle is told once. LeaveFor is the shared way back to the
 * field after an escape or a refusal.
 */
using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>Battles that end without a result: an escape, and reports that the server refuses.</summary>
public sealed class BattleLeavingJourneys : Journey
{
    const string Refused = "伺服器拒絕了這項要求。";
    /// <summary>
    /// Put in the first battle item slot, which Item reads back by the same number 1.
    /// </summary>
    const int BurstFruit = 10350001;
    const int Jelly = 3101;
    const int Golem = 4101;

    /// <summary>
    /// The refused flag is also the expected answer to whether the thrown item is still held: an
    /// accepted escape spends it, a refused one leaves it in both records.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_escape_brings_no_reward_and_spends_the_thrown_items_unless_the_server_refuses_it(bool refused)
    {
        // The save is changed between Start and Enter, so the client enters with the items and the
        // filled slot already in place.
        var player = Start(Save.Early);
        player.World.Change(player.Profile, user =>
        {
            // Three copies are given and one is thrown. Two remain whatever the server answers, so
            // the checks must follow the thrown copy's own ID; asking whether any such item is
            // left would prove nothing.
            for (var copy = 0; copy < 3; copy++)
                user.GiveItem(BurstFruit, 30 + copy);
            user.Party.BattleItems.MANU.LIST = [new PartyItemData { NO = 1, DF = BurstFruit }];
        });
        player.Enter().Travel(1, stage: 2);
        var ether = player.Stored.Wallet[EWealthKind.eETHER];

        Meet(player, Golem).Sees("行動順");
        player.Until(() => player.InGame(() => IsReady(Item())), "the item to be ready");
        player.Tap("Fairy_Item_Btn");
        player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.ItemCount) == 1, "the bomb to be thrown", 30);
        // Read while the battle's record is at hand. The entry is an item ID, looked up later in
        // the stored inventory and in the client's.
        var thrown = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID)!.useItemList.ToList());
        Assert.Single(thrown);

        if (refused)
            player.World.Switches.Refuse(ActionPath.Of(nameof(APIExploreFieldBattleEscape)));
        // The slider runs down, and the escape is tapped once it has reached 0.
        player.Until(() => player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_escapeManager.m_Slider!.Value) <= 0, "the escape to be ready", 30);
        player.Tap("Battle_Btn00_Escape");
        LeaveFor(player, refused);

        Assert.False(player.CanSee("結束"), "no result is shown");
        Assert.Equal(ether, player.Stored.Wallet[EWealthKind.eETHER]);
        // With refused false the lookup must give null, so the comparison is false with false;
        // with refused true the item must still be found.
        Assert.Equal(refused, player.Stored.Inventory.Find(thrown[0]) != null);
        // The client holds its own copy of the inventory, which must agree with the world's after
        // the answer: the thrown ID is gone after an escape and back, or still there, after a
        // refusal.
        var carried = player.InGame(() => GameStateManager.Instance.Inventory.FindAll(BurstFruit, false).Select(item => item.ID).ToList());
        Assert.Equal(refused, carried.Contains(thrown[0]));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void After_an_escape_the_hero_has_a_moment_to_walk_away_from_the_enemies_beside(int width, int height)
    {
        var player = Enter(Save.Early).Resize(width, height).Travel(1);
        Meet(player, Jelly).Sees("行動順");
        player.Until(() => player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_escapeManager.m_Slider!.Value) <= 0, "the escape to be ready", 30);
        player.Tap("Battle_Btn00_Escape");
        LeaveFor(player, refused: false);

        // Put back beside the jelly that it fled, the hero is not caught again while it stands there.
        for (var frame = 0; frame < 4 * 30; frame++)
            Assert.False(player.Frames(1).InGame(Bumping.IsBattle), $"The same battle began again {frame} frames after the escape.");

        // Once the hero has walked clear, the jelly is met as any enemy is.
        var away = player.InGame(() =>
        {
            // Aims 4 units beyond the hero on the line from the jelly through it. With the jelly
            // at X 0 and the hero at X 1, the direction is 1 and the goal is X 5.
            var hero = Game_Chara_MA_Player.GetInst()!.Owner.Position;
            return hero + Vector3.Normalize(hero - Bumping.Record(Jelly).EnemyMA!.Owner.Position) * 4;
        });
        player.Walk(away.X, away.Z);
        Assert.True(player.DragOnceAt(Jelly), "Walking back into the jelly after the escape began no battle.");
    }

    [Theory]
    [InlineData("任務", "沒有接受中的任務")]
    [InlineData("地圖", "世界地圖")]
    public void An_enemy_that_the_hero_stands_against_when_a_panel_closes_waits_until_the_hero_has_stepped_clear(string panel, string shown)
    {
        var player = Enter(Save.Early).Travel(1);
        player.Tap(panel).Sees(shown, 5);

        // The jelly has strolled into the hero while the player read the panel.
        player.InGame(() => Game_Chara_MA_Player.GetInst()!.GetAgent()!.Warp(Bumping.Record(Jelly).EnemyMA!.Owner.Position));
        // Half a second at 30 frames a second, for the warp to take effect before the contact is
        // checked.
        player.Frames(15);
        // Guards the test itself: if the hero did not touch the jelly, the quiet frames below
        // would pass without showing anything.
        Assert.True(player.InGame(() => Bumping.Touches(Bumping.Record(Jelly))), "the hero stands against the jelly");
        // The back key closes the newest window first: the map's list of gates before the map.
        bool Closed() => player.InGame(() => Bumping.IsBattle() || Game_Manager.GetInst()!.IsBattleOK(true));
        // Closed is also true once a battle has begun, so the loop does not press back inside a
        // battle; the first frame checked below would then report it. Three presses are the limit.
        for (var press = 0; press < 3 && !Closed(); press++)
            player.Back().Frames(15);
        Assert.True(Closed(), "the back key closed the panel");

        // Looks after each single frame, 90 in all, so that the failure names the frame at which
        // the battle began.
        for (var frame = 0; frame < 3 * 30; frame++)
            Assert.False(player.Frames(1).InGame(Bumping.IsBattle), $"A battle began {frame} frames after the panel closed, before the hero could walk away.");

        var away = player.InGame(() =>
        {
            var hero = Game_Chara_MA_Player.GetInst()!.Owner.Position;
            // The hero was warped onto the jelly's own position, so the two may coincide.
            // Normalising a zero vector gives NaN, hence the fixed direction X for distances up to
            // 0.01. Height is dropped to keep the walk level.
            var from = (hero - Bumping.Record(Jelly).EnemyMA!.Owner.Position).WithY(0);
            return hero + (from.Length() > 0.01f ? Vector3.Normalize(from) : Vector3.UnitX) * 4;
        });
        player.Walk(away.X, away.Z);
        Assert.True(player.DragOnceAt(Jelly), "Walking back into the jelly began no battle.");
    }

    /// <summary>
    /// Covers both ways an enemy comes to be spared, after an escape and after a panel closes,
    /// which must end in the same behaviour.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spared_enemy_that_the_hero_walks_straight_into_begins_its_battle(bool afterEscape)
    {
        var player = Enter(Save.Early).Travel(1);
        // The jelly has come up to the hero while the player could not move: its edge touches the hero's side.
        void PutAgainstJelly() => player.InGame(() =>
        {
            var jelly = Bumping.Record(Jelly);
            var hero = Game_Chara_MA_Player.GetInst()!;
            // Keeps the side on which the hero already stands, with X as the fallback when both
            // are at one point.
            var from = (hero.Owner.Position - jelly.EnemyMA!.Owner.Position).WithY(0);
            var side = from.Length() > 0.01f ? Vector3.Normalize(from) : Vector3.UnitX;
            // At 0.7 of the hit radius the hero is inside the jelly's reach without standing on
            // its centre: a radius of 1 puts it 0.7 away. That leaves a direction for the drag
            // that follows.
            hero.GetAgent()!.Warp(jelly.EnemyMA.Owner.Position + side * (jelly.EnemyInfo!.fHitRadius * 0.7f));
        });

        if (afterEscape)
        {
            Meet(player, Jelly).Sees("行動順");
            player.Until(() => player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_escapeManager.m_Slider!.Value) <= 0, "the escape to be ready", 30);
            player.Tap("Battle_Btn00_Escape");
            LeaveFor(player, refused: false);
            // Done after the field is reached, because the return from battle sets the hero's
            // place. In the other branch the warp happens while the panel is still open.
            PutAgainstJelly();
        }
        else
        {
            player.Tap("任務").Sees("沒有接受中的任務", 5);
            PutAgainstJelly();
            player.Frames(15).Back().Frames(15);
            Assert.True(player.InGame(() => Game_Manager.GetInst()!.IsBattleOK(true)), "the back key closed the panel");
        }
        // Measures on the ground plane with the positions in the records, not those of the scene
        // objects, to confirm that the warp reached them.
        var (gap, reach) = player.InGame(() =>
        {
            var jelly = Bumping.Record(Jelly);
            return (Vector2.Distance(RealtimeView_MultiPlay.CurrentCharaData!.Position.XZ(), jelly.Position.XZ()), jelly.EnemyInfo!.fHitRadius);
        });
        Assert.True(gap <= reach, $"the hero stands within the jelly's reach ({gap} of {reach})");

        // Standing there begins nothing; one drag on into the jelly, without stepping clear first, is a meeting.
        for (var frame = 0; frame < 4 * 30; frame++)
            Assert.False(player.Frames(1).InGame(Bumping.IsBattle), $"A battle began {frame} frames after the hero could move again, before it moved.");
        // No walk away comes first, unlike the tests above: moving into the enemy must be enough
        // to end the sparing.
        Assert.True(player.DragOnceAt(Jelly), "A drag straight into the spared jelly began no battle.");
    }

    [Fact]
    public void A_refused_victory_report_leaves_the_battle_without_a_result_or_a_reward()
    {
        var player = Enter(Save.Early).Travel(1);
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        // Set before the meeting, because the report goes out by itself when the battle is won.
        player.World.Switches.Refuse(ActionPath.Of(nameof(APIExploreFieldBattleFinish)));

        Meet(player, Jelly).Sees("行動順");
        // The wait for the refusal includes the whole battle, which is fought out without taps,
        // hence 90 seconds.
        LeaveFor(player, refused: true, seconds: 90);

        Assert.False(player.CanSee("結束"), "no result is shown");
        Assert.Null(player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_resultManager.m_bBattleFinishInfo));
        Assert.Equal(ether, player.Stored.Wallet[EWealthKind.eETHER]);
    }

    /// <summary>
    /// The moments at which the window is closed. MidBattle must be told as given up and pay
    /// nothing; the other two must be told as won.
    /// </summary>
    public enum Closing { MidBattle, AsTheLastFalls, AfterThePay }

    [Theory]
    [InlineData(Closing.MidBattle)]
    [InlineData(Closing.AsTheLastFalls)]
    [InlineData(Closing.AfterThePay)]
    public void A_battle_left_by_closing_the_window_is_settled_and_told_on_return(Closing closing)
    {
        var player = Enter(Save.Early).Travel(1);
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        // The IDs held before the battle, so that the drops can be told apart afterwards as
        // whatever is new.
        var held = player.Stored.Inventory.Items.Select(item => item.ID).ToHashSet();
        Meet(player, Jelly).Sees("行動順");
        var enemy = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.EnemyData!.Name);
        var afterTheWorldPaid = closing != Closing.MidBattle;
        if (closing == Closing.AfterThePay)
            player.Until(() => player.InGame(() => Preferences.GetInt("LeftBattle.State")) == 2, "the world to pay the victory", 60);
        else if (closing == Closing.AsTheLastFalls)
        {
            // The window is closed as a hand closes it on reading that every enemy fell, before the result comes up: the battle is won.
            player.Sees("打倒了所有敵人！", 60);
            // Ten frames are about a third of a second: the result is not up yet, but the payment
            // is already expected in the stored wallet just below.
            player.Frames(10);
            Assert.False(player.CanSee("戰鬥勝利！"), "the result is not up yet");
        }
        else
            player.Frames(30);
        var paid = player.Stored.Wallet[EWealthKind.eETHER] - ether;
        // Read before the restart, together with the ether and the drops, so that the expected
        // words rest on the state at closing.
        var exp = player.InGame(() => Preferences.GetInt("LeftBattle.Exp"));
        Assert.Equal(afterTheWorldPaid, paid > 0);

        // What the enemy dropped is told with the ether and the experience, each item with its count.
        var stored = player.Stored;
        // New items are grouped by kind, so two of one kind and one of another read as
        // name×2、name×1. The same string goes into the expected text, so order and separator
        // matter.
        var drops = string.Join("、", stored.Inventory.Items.Where(item => !held.Contains(item.ID)).GroupBy(item => item.DF)
            .Select(kind => $"{stored.Tables.Items.Find(kind.Key)!.NAME}×{kind.Count()}"));
        Assert.Equal(afterTheWorldPaid, drops.Length > 0);
        // LeaveTitle is used in place of Enter so that the word can be examined and closed by
        // hand; Arrive finishes the way in further down.
        player.Restart().LeaveTitle();
        var told = afterTheWorldPaid ? LeftBattle.WonText(enemy, paid, exp, drops) : LeftBattle.GivenUpText(enemy);
        player.Sees(told, 30);
        // The word stands in a window of its own until the player closes it, with nothing of the hub's drawn over it.
        player.Frames(6 * 30);
        Assert.True(player.CanSee(told), "the word of the battle left is gone before the player closed it");
        Assert.False(player.InGame(() => LoginBonusManager.Instance.IsShowing()), "the login reward came over the word of the battle left");
        player.Tap("確認").Frames(30);
        Assert.False(player.CanSee(told), "the word closes on 確認");
        player.Arrive();
        Assert.False(player.Stored.State<BattleSeat>().IsTaken, "the world holds no battle that nobody plays");
        // The return must not pay a second time: the wallet holds what it held at closing, which
        // for MidBattle is the starting amount, as paid is 0.
        Assert.Equal(ether + paid, player.Stored.Wallet[EWealthKind.eETHER]);

        // Told once: a second return says nothing more of it.
        player.Restart().Enter().Frames(60);
        Assert.False(player.CanSee(LeftBattle.GivenUpText(enemy)) || player.CanSee(LeftBattle.WonText(enemy, paid, exp, drops)), "told again");
    }

    [Fact]
    public void A_quest_that_a_battle_left_and_won_finished_is_told_on_return_with_the_battle()
    {
        const int JellyErrand = 300001001;
        var player = Start(Save.Early);
        // The quest is under way with a count of 2, so that one victory over the jelly completes
        // it, as the state check after the battle confirms.
        player.World.Change(player.Profile, user => user.State<QuestBook>().Quests[JellyErrand] =
            new QuestBook.Entry { STT = (int)EQuestSTT.Ordering, STP = (int)EQuestSTP.TryTarget, Counts = [2] });
        player.Enter().Travel(1);
        Meet(player, Jelly).Sees("行動順");
        var enemy = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.EnemyData!.Name);
        player.Until(() => player.InGame(() => Preferences.GetInt("LeftBattle.State")) == 2, "the world to pay the victory", 60);
        Assert.Equal(EQuestSTT.Acheive, player.Stored.State<QuestBook>().StateOf(JellyErrand));

        // The quest's card was never shown: the word of its clear names what it paid.
        player.Restart().LeaveTitle();
        // The reward text is built inside the game because it draws on the client's master data.
        player.Sees(LeftBattle.ClearedText("果凍大掃除", player.InGame(() => LeftBattle.Paid(MasterData.Quest.Find(JellyErrand)!))), 20);
        Assert.False(player.CanSee(LeftBattle.GivenUpText(enemy)), "the battle was won, not given up");

        player.Restart().Enter().Frames(60);
        Assert.False(player.CanSee("完成了任務「果凍大掃除」"), "told again");
    }

    [Fact]
    public void A_victory_paid_while_its_answer_was_on_the_way_when_the_window_closed_is_told_on_return()
    {
        var player = Enter(Save.Early).Travel(1);
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        // The world pays the victory, and the window is closed before its answer comes.
        player.World.Switches.Delay(ActionPath.Of(nameof(APIExploreFieldBattleFinish)), TimeSpan.FromSeconds(120));
        Meet(player, Jelly).Sees("行動順");
        var enemy = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.EnemyData!.Name);
        // Watches the stored wallet, since the client cannot know of the victory yet: its answer
        // is held back for 120 seconds, longer than the 90 allowed here.
        player.Until(() => player.Stored.Wallet[EWealthKind.eETHER] > ether, "the world to pay the victory", 90);
        var paid = player.Stored.Wallet[EWealthKind.eETHER] - ether;

        player.Restart().LeaveTitle();
        player.Sees($"上次與{enemy}的戰鬥已經勝利，得到了{paid:N0}乙太", 30);
        Assert.False(player.CanSee(LeftBattle.GivenUpText(enemy)), "the battle was won, not given up");
    }

    /// <summary>Waits for the field, closing the server's refusal on the way when one is expected.</summary>
    static void LeaveFor(Player player, bool refused, float seconds = 30)
    {
        // The refusal's window must be closed before the field is waited for. Each of the two
        // waits has the full time, so a refused leave may take up to twice the seconds given.
        if (refused)
            player.Sees(Refused, seconds).Tap("確認");
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field", seconds).ReachField();
    }

    /// <summary>
    /// Gives null while the list has no entry for slot 1, which lets the caller poll before the
    /// item buttons exist. Must run inside InGame, as it reads the client's live interface.
    /// </summary>
    static BattleItemListItem? Item() => Game_UI_BA_Manager.GetInst()!.m_itemManager.ItemList.GetValueOrDefault(1);
}
