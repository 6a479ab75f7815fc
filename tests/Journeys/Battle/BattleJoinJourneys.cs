using static Greenvine.Journeys.Battles;

namespace Greenvine.Journeys;

/// <summary>A second player who walks up to a fighting member and joins the battle, played by taps on two clients.</summary>
public sealed class BattleJoinJourneys : Journey
{
    const int Golem = 4101, Boar = 1501, Jelly = 3101;
    const int RainBell = 10500003;

    [Fact]
    public void A_join_refreshes_an_enemy_to_its_master_stats_at_the_new_level_and_keeps_its_aim() => Assert.Equal(
        ["4101 2 8 full 9", "dex kept", "skills kept"],
        Enter().InGame(() =>
        {
            var master = MasterData.Enemy.Find(Golem)!;
            var enemy = new MultiPlay_EnemyMemberData(new BattleEnemyInfo { DF = Golem, NO = 1, LV = 3, DR = 0, SPEC = master.GetParam(3)! });
            var skills = enemy.ActiveSkillList().Select(skill => skill.id).ToArray();
            (enemy.HP, enemy.Dex) = (1, 777);

            enemy.MultiPlay_EnemyMemberDataUpadateJoin(new BattleEnemyInfo { DF = Golem, NO = 2, LV = 8, DR = 9, SPEC = new CharaSpec() });
            var at8 = master.GetParam(8)!;
            var stats = at8.HP != master.GetParam(3)!.HP && enemy.HP == at8.HP && enemy.HPMax == at8.HP && enemy.Atk == at8.SATK && enemy.MagicDef == at8.MDEF && enemy.ActionSpeed == at8.SPD;
            return new[]
            {
                $"{enemy.DF} {enemy.Index} {enemy.Level} {(stats ? "full" : "stale")} {enemy.DropItem}",
                enemy.Dex == 777 ? "dex kept" : $"dex {enemy.Dex}",
                skills.SequenceEqual(enemy.ActiveSkillList().Select(skill => skill.id)) ? "skills kept" : "skills changed",
            };
        }));

    [Fact]
    public void A_player_who_walks_up_to_a_fighting_member_joins_and_both_queues_take_both_reservations()
    {
        var players = InTheUpperMeadow(Enter());
        var (owner, joiner) = (players[0], players[1]);

        Meet(owner, Golem).Sees("行動順");
        PastTheOpening(owner);
        ForbidSkills(owner);
        JoinTheFight(joiner).Sees("行動順", 30);
        PastTheOpening(joiner);
        ForbidSkills(joiner);

        // On both screens each party member's plate names it: a player's own character by the name that the room shows for that
        // player, a companion by its own name, whoever brought it.
        var shown = players.ToDictionary(player => player.InGame(() => RealtimeView_MultiPlay.PlayerID),
            player => player.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.DispName));
        foreach (var player in players)
        {
            player.Until(() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members
                .Where(member => member.IsChara).All(member => member.BattleCharaData?.lifeGaugeBase != null)), "every member's plate");
            var plates = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.Where(member => member.IsChara)
                .Select(member => (member.ID, member.IsLeader, Own: member.CharaMemberData!.Name,
                    Plate: member.BattleCharaData!.lifeGaugeBase!.m_textLabel_CharaName.Text)).ToList());
            Assert.Equal(2, plates.Select(plate => plate.ID).Distinct().Count());
            foreach (var (id, isLeader, own, plate) in plates)
                Assert.Equal(isLeader ? shown[id] : own, plate);
        }

        // Each player fills a gauge of one of its own members and taps it.
        var buttons = players.Select(player => player.InGame(() =>
        {
            var item = Hud.Owner.GetAllBelow<BattleSkillGaugeListItem>().First(item => item.GetMember() is { IsOwner: true, IsActive: true });
            (item.GetMember()!.SP0, item.GetMember()!.SP1) = (100, 100);
            return item.m_button.Name;
        })).ToList();
        owner.Seconds(0.5f);
        owner.Tap(buttons[0]);
        joiner.Tap(buttons[1]);

        // The next turn may use the first reservation at once, so each queue is asked how many entries it has put up.
        foreach (var player in players)
            player.Until(() => player.InGame(() => Hud.m_skillReserveManager.SkillCount) == 2, "both reservations in the queue", 5);
        foreach (var player in players)
        {
            var reserved = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.InterruptSkillList.Values
                .Select(order => Game_BattleArea_MultiPlay.BattleData!.GetMemberDataFromUniqueID(order.member)!.ID).Distinct().Count());
            Assert.Equal(2, reserved);
        }
    }

    [Fact]
    public void Owner_and_guest_see_the_same_lives_to_the_end_and_each_gets_a_result()
    {
        var players = InTheUpperMeadow(Enter());
        var (owner, guest) = (players[0], players[1]);

        Meet(owner, Golem).Sees("行動順");
        JoinTheFight(guest).Sees("行動順", 30);

        foreach (var player in players)
            player.Sees("戰鬥勝利！", 90);
        var lives = players.Select(player => player.InGame(() => string.Join(",",
            Game_BattleArea_MultiPlay.BattleData!.Members.Select(member => $"{member.UniqueID}:{member.HP}")))).ToList();
        Assert.Equal(lives[0], lives[1]);
        // The guest leaves two of the eight places for the two players who may still come.
        Assert.Equal(2 + 4 + 2, lives[0].Split(',').Length);

        foreach (var player in players)
        {
            while (!player.CanSee("結束"))
            {
                if (player.CanSee("等級提升！") && player.CanSee("確定"))
                    player.Tap("確定");
                player.Frames(10);
            }
            Assert.NotNull(player.InGame(() => Game_UI_BA_Manager.GetInst()!.m_resultManager.m_bBattleFinishInfo));
            player.Tap("結束").Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field").ReachField();
        }
    }

    [Fact]
    public void A_guest_is_announced_everywhere_escapes_alone_and_a_battle_outlives_the_master_clients_window()
    {
        var players = InTheUpperMeadow(Enter());
        var (owner, guest) = (players[0], players[1]);
        Assert.True(owner.InGame(() => RealtimeView_MultiPlay.IsMaster));

        Meet(owner, Golem).Sees("行動順");
        JoinTheFight(guest);
        var name = guest.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.DispName);
        foreach (var player in players)
            player.Sees(name + "已經參戰！", 30);

        // The guest runs; the owner's battle goes on without it.
        guest.Until(() => guest.InGame(() => Hud.m_escapeManager.m_Slider!.Value) <= 0, "the escape to be ready", 30);
        guest.Tap("Battle_Btn00_Escape");
        guest.Until(() => guest.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the field", 30).ReachField();
        var guestID = guest.InGame(() => RealtimeView_MultiPlay.PlayerID);
        owner.Until(() => owner.InGame(() => !Game_BattleArea_MultiPlay.BattleData!.CharaList.ContainsKey(guestID)), "the guest to leave the battle", 10);
        var turn = LogTurn(owner);
        owner.Until(() => LogTurn(owner) > turn, "another turn without the guest", 20);
        Assert.Equal(eAreaKind.BattleArea, owner.InGame(() => Game_Manager.GetInst()!.GetAreaKind()));

        // The golem is still being fought, so the guest meets the boar nearby. In the guest's own battle the master client's window
        // closes, and the guest's client takes the battle over.
        Meet(guest, Boar).Sees("行動順");
        turn = LogTurn(guest);
        owner.Kill();
        guest.Until(() => guest.InGame(() => RealtimeView_MultiPlay.IsMaster), "the master role", 20);
        guest.Until(() => LogTurn(guest) > turn + 1, "the battle to go on", 30);
        Assert.Equal(guestID, guest.InGame(() => Game_BattleArea_MultiPlay.BattleData!.MasterClientID));
    }

    /// <summary>
    /// A guest whose window closes in the middle of a battle gives up its place as a flight does: on the owner's side its characters
    /// leave the stage instead of fighting on, the owner is told by the flight's own words, and the battle goes on without them.
    /// </summary>
    [Fact]
    public void A_guest_whose_window_closes_mid_battle_gives_up_its_place_and_the_owner_is_told()
    {
        var players = InTheUpperMeadow(Enter());
        var (owner, guest) = (players[0], players[1]);
        Meet(owner, Golem).Sees("行動順");
        JoinTheFight(guest);
        var name = guest.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.DispName);
        var guestID = guest.InGame(() => RealtimeView_MultiPlay.PlayerID);
        owner.Sees(name + "已經參戰！", 30);
        owner.Until(() => owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.Any(member => member.IsChara && member.ID == guestID
            && member.BattleObject != null)), "the guest's characters on the stage", 30);

        guest.Kill();
        owner.Sees(name + "逃走了", 30);
        owner.Until(() => owner.InGame(() => !Game_BattleArea_MultiPlay.BattleData!.CharaList.ContainsKey(guestID)
            && !Game_BattleArea_MultiPlay.BattleData.Members.Any(member => member.IsChara && member.ID == guestID)), "the guest's place to be given up", 30);
        var turn = LogTurn(owner);
        owner.Until(() => LogTurn(owner) > turn, "another turn without the guest", 30);
        Assert.Equal(eAreaKind.BattleArea, owner.InGame(() => Game_Manager.GetInst()!.GetAreaKind()));
    }

    [Fact]
    public void A_zone_called_by_an_item_shows_its_panel_on_every_screen_of_the_battle()
    {
        var owner = Start(Save.Late);
        owner.World.Change(owner.Profile, user =>
        {
            user.GiveItem(RainBell, 40);
            user.Party.BattleItems.MANU.LIST = [new PartyItemData { NO = 1, DF = RainBell }];
        });
        var players = InTheUpperMeadow(owner.Enter());
        var guest = players[1];

        Meet(owner, Golem).Sees("行動順");
        JoinTheFight(guest).Sees("行動順", 30);
        foreach (var player in players)
            Assert.False(player.InGame(() => Hud.m_zoneRoot.Find("Zone_ui")!.IsActive));

        owner.Until(() => owner.InGame(() => IsReady(Hud.m_itemManager.ItemList.GetValueOrDefault(1))), "the bell to be ready", 30);
        owner.Tap("Fairy_Item_Btn");
        foreach (var player in players)
        {
            player.Sees("豪雨", 30);
            var (value, height) = player.InGame(() =>
                (Hud.m_zoneRoot.Find("Zone_ui/Zone_matome/Zone_Value")!.Get<Label>()!.Text,
                    Hud.m_zoneRoot.Find("Zone_ui/Zone_matome/base_widget_change")!.Get<Sprite>()!.Height));
            Assert.Equal("[c][04FFC0]水屬性傷害提升[-][/c]\n[c][F05656]火屬性傷害下降[-][/c]\n", value);
            Assert.Equal(2 * 20 + 111, height);
        }
    }

    [Fact]
    public void The_joiners_plates_and_marks_give_way_to_the_HUD_throughout_the_battle()
    {
        var players = InTheUpperMeadow(Enter());
        var (owner, guest) = (players[0], players[1]);
        Meet(owner, Golem).Sees("行動順");
        JoinTheFight(guest).Sees("行動順", 30);

        List<string> faults = [];
        for (var look = 0; look < 60 && !guest.CanSee("戰鬥勝利！"); look++)
            faults.AddRange(guest.Frames(10).Layout().Where(fault => fault.Contains("world mark over the HUD", StringComparison.Ordinal)));
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void A_third_and_a_fourth_player_join_the_same_battle_and_all_four_win_it_together()
    {
        var players = InTheUpperMeadow(Enter(), 4);
        var owner = players[0];

        Meet(owner, Golem).Sees("行動順");
        var battle = owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Index);
        foreach (var guest in players.Skip(1))
            WalkUpToTheBattle(guest, battle).Tap("參加").Sees("行動順", 30);

        var ids = players.Select(player => player.InGame(() => RealtimeView_MultiPlay.PlayerID)).Order().ToList();
        foreach (var player in players)
        {
            List<int> InTurnOrder() => player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.GetBattleActionTurnMemberList()
                .Where(turn => turn.BattleMember.Team == 0).Select(turn => turn.BattleMember.ID).Distinct().Order().ToList());
            player.Until(() => InTurnOrder().Count == 4, "all four players in the turn order", 20);
            Assert.Equal(ids, InTurnOrder());
        }

        foreach (var player in players)
            player.Sees("戰鬥勝利！", 120);
    }

    /// <summary>
    /// Two players who have just begun share a room of the meadow and fight its jellies together: the world pays each of them for the
    /// victory, and each one's result shows the ether and the drops that the world paid it.
    /// </summary>
    [Fact]
    public void Both_players_of_a_shared_battle_are_paid_and_each_result_shows_what_the_world_paid_it()
    {
        var first = Enter(Save.Early);
        Player[] players = [first, first.Playtest.Player(2, Save.Early).Enter()];
        foreach (var player in players)
            player.InGame(SharedRoom).Travel(1);
        foreach (var player in players)
            player.Until(() => player.InGame(() => SyncData_MultiPlay.m_charaList.Count) >= players.Length, "the other member");
        var (owner, guest) = (players[0], players[1]);
        var before = players.Select(player => (Ether: player.Stored.Wallet[EWealthKind.eETHER], Items: player.Stored.Inventory.Items.Count)).ToList();

        Meet(owner, Jelly).Sees("行動順");
        JoinTheFight(guest).Sees("行動順", 30);
        for (var i = 0; i < players.Length; i++)
        {
            var player = players[i];
            player.Sees("戰鬥勝利！", 90);
            while (!player.CanSee("結束"))
            {
                if (player.CanSee("等級提升！") && player.CanSee("確定"))
                    player.Tap("確定");
                player.Frames(10);
            }
            var (shown, drops) = player.InGame(() => Scenes.Find<BattleResultInfo>() is var result && result != null ? (result.m_sGetCoin.Text, result.m_vsGetItemList.Count) : ("", -1));
            var paid = player.Stored.Wallet[EWealthKind.eETHER] - before[i].Ether;
            var got = player.Stored.Inventory.Items.Count - before[i].Items;
            Assert.True(paid > 0 && got > 0, $"player {i + 1} was paid {paid} ether and {got} items; its result showed {shown} and {drops} drops");
            Assert.Equal(($"+{paid:N0}", got), (shown, drops));
        }
    }

    /// <summary>
    /// A player who joins a battle of the meadow's jellies just before its last blow has won it with the others: the world pays it, and its
    /// result shows what it was paid.
    /// </summary>
    [Fact]
    public void A_player_who_joins_just_before_the_last_blow_is_paid_for_the_victory()
    {
        var first = Enter(Save.Early);
        Player[] players = [first, first.Playtest.Player(2, Save.Early).Enter()];
        foreach (var player in players)
            player.InGame(SharedRoom).Travel(1);
        foreach (var player in players)
            player.Until(() => player.InGame(() => SyncData_MultiPlay.m_charaList.Count) >= players.Length, "the other member");
        var (owner, guest) = (players[0], players[1]);
        var before = guest.Stored.Wallet[EWealthKind.eETHER];

        Meet(owner, Jelly).Sees("行動順");
        var battle = owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Index);
        WalkUpToTheBattle(guest, battle);
        // The enemies are nearly spent when the guest comes.
        owner.Until(() => owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Members.Where(member => member.IsEnemy)
            .Sum(member => Math.Max(member.HP, 0)) * 4 <= Game_BattleArea_MultiPlay.BattleData!.Members.Where(member => member.IsEnemy).Sum(member => member.HPMax)), "the enemies nearly spent", 60);
        guest.Tap("參加");
        guest.Sees("戰鬥勝利！", 90);
        while (!guest.CanSee("結束"))
        {
            if (guest.CanSee("等級提升！") && guest.CanSee("確定"))
                guest.Tap("確定");
            guest.Frames(10);
        }
        var shown = guest.InGame(() => Scenes.Find<BattleResultInfo>() is var result && result != null ? result.m_sGetCoin.Text : "");
        var paid = guest.Stored.Wallet[EWealthKind.eETHER] - before;
        Assert.True(paid > 0, $"the guest was paid {paid}, its result showed {shown}");
        Assert.Equal($"+{paid:N0}", shown);
    }

    /// <summary>
    /// A friend who sees the battle of the jellies on the meadow, a short one for a party of the late game, and taps 參加 a moment after the
    /// offer comes gets into it while it runs.
    /// </summary>
    [Fact]
    public void A_guest_who_taps_join_a_moment_after_the_offer_gets_into_the_running_battle()
    {
        var (owner, guest) = OnTheMeadow();
        Meet(owner, Jelly);
        WalkUpToTheBattle(guest, owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Index)).Seconds(1);
        Assert.True(owner.InGame(() => Game_BattleArea_MultiPlay.BattleData is { IsActive: true }), "The battle was over before the tap.");
        guest.Tap("參加").Sees("行動順", 30);
        Assert.False(guest.CanSee("這場戰鬥已經結束了"));
    }

    /// <summary>
    /// An offer that the guest leaves open while the battle ends goes as the battle does, with the words that a late tap would have met:
    /// the screen offers no battle that the world holds over, and the guest walks on after reading them.
    /// </summary>
    [Fact]
    public void An_offer_left_open_as_its_battle_ends_goes_with_the_words_that_it_is_over()
    {
        var (owner, guest) = OnTheMeadow();
        Meet(owner, Jelly);
        WalkUpToTheBattle(guest, owner.InGame(() => Game_BattleArea_MultiPlay.BattleData!.Index));
        var ownerId = owner.Stored.Id;
        owner.Until(() => owner.Stored.State<LocalWorld.BattleSeat>().Owner != ownerId, "the owner to report the battle over", 90);
        guest.Sees("這場戰鬥已經結束了", 5);
        Assert.False(guest.InGame(() => Game_UI_MA_Manager.GetInst()!.battleJoinDialog.Owner.IsActive));
        guest.Tap("確認").Until(() => guest.InGame(Game_Manager.AllowsMoving), "the guest to walk on");
    }

    // Two players of the late game share a room of the meadow by the academy, where the jellies are.
    (Player Owner, Player Guest) OnTheMeadow()
    {
        var first = Enter();
        Player[] players = [first, first.Playtest.Player(2).Enter()];
        foreach (var player in players)
            player.InGame(SharedRoom).Travel(1);
        foreach (var player in players)
            player.Until(() => player.InGame(() => SyncData_MultiPlay.m_charaList.Count) >= players.Length, "the other member");
        return (players[0], players[1]);
    }

    static int LogTurn(Player player) => player.InGame(() => Game_BattleArea_MultiPlay.BattleData?.BattleLogTurn ?? 0);

    static Game_UI_BA_Manager Hud => Game_UI_BA_Manager.GetInst()!;

    // Skills wait for the player's taps, so that only the tapped ones are queued.
    static void ForbidSkills(Player player)
    {
        player.Tap("全力出擊！").Sees("請不要使用技能！").Seconds(0.3f).Tap("請不要使用技能！");
        player.Until(() => !player.CanSee("只要普通攻擊喲！"), "the list to close");
    }
}
