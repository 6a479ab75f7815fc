/*
 * Drives one to three game clients through a shared stage and checks what one client's actions do
 * to its own state and to the others' records of it: battles, name plates, marks, respawns. A test
 * brings its players in, waits with Until for a state to arrive, then acts by walking and tapping
 * or by changing state directly, and asserts. Code inside InGame runs against that player's own
 * game, so the same RealtimeView_MultiPlay expression gives a different view for each player
 * asked. ByHostsBattle and Beat bring about the longer starting situations, and NamedOver.Faults
 * judges the name plates.
 */
using System.Collections.Concurrent;

namespace Greenvine.Journeys;

/// <summary>Members on the meadow: what the own record meets each frame, and what the others see of it.</summary>
public sealed class FieldMemberJourneys : Journey
{
    /// <summary>
    /// Compared with an enemy's DF in Jellies and handed to Battles.Meet, so both must mean the
    /// same kind of enemy.
    /// </summary>
    const int Jelly = 3101;
    /// <summary>
    /// Matched against the text on screen by Sees, StopsSeeing and CanSee. If the game's wording
    /// changes, the waits fail, but a check that the offer is absent would pass for the wrong
    /// reason.
    /// </summary>
    const string Offer = "正在戰鬥中。要一起參加嗎？";

    [Fact]
    public void A_shared_and_a_local_enemy_met_in_one_frame_start_one_battle()
    {
        var player = Enter().Travel(1);
        player.Until(() => player.InGame(() => Jellies().Any(enemy => enemy.EnemyMA != null && enemy.IsActive)), "the jelly");
        // Set after the travel, so that requests made while entering are not in the count. The
        // local variable keeps the same queue that the game fills.
        var requests = player.World.Switches.RequestLog = new ConcurrentQueue<string>();

        // A local copy of the jelly, and the player, both where the jelly stands.
        player.InGame(() =>
        {
            var shared = Jellies().First(enemy => enemy.EnemyMA != null && enemy.IsActive);
            var local = new MultiPlay_EnemyData(shared.ToDictionary()) { ID = 999, IsLocal = true, EnemyInfo = shared.EnemyInfo };
            // The key 999 is what the last assertion looks the copy up by, so the two must stay
            // the same.
            RealtimeView_MultiPlay.EnemyLocalList[local.ID] = local;
            RealtimeView_MultiPlay.CurrentCharaData!.InvisibleTime = 0;
            // The three positions are made equal within one InGame call, so no frame can run
            // between them in which just one of the two enemies is within reach.
            RealtimeView_MultiPlay.CurrentCharaData!.CharaMA!.Owner.Position = local.Position = shared.Position;
        });
        // The two further seconds give a second start request time to turn up; asserting at once
        // could pass before it was sent.
        player.Until(() => player.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "a battle").Seconds(2);

        // Single fails on no request as well as on two, so this also proves that the shared
        // enemy's battle was asked for from the world.
        Assert.Single(requests, path => path.EndsWith("battle/Start"));
        Assert.False(player.InGame(() => RealtimeView_MultiPlay.EnemyLocalList[999].IsBattle));
    }

    [Fact]
    public void Members_walking_about_the_meadow_search_no_scene_in_a_frame()
    {
        var (first, second) = TwoOnTheMeadow();
        // The journeys' own checks of every frame look through the scene themselves; what is counted here is the game's.
        first.Playtest.FrameChecks.Clear();
        Player[] members = [first, second];
        foreach (var member in members)
            member.Walk(member == first ? -2 : 2, -12).Down(640, 360);
        // The counts are taken after walking into place and pressing the pad, so searches made by
        // those steps are not held against the frames that follow.
        var searches = members.Select(member => member.InGame(() => Scenes.Searches)).ToArray();

        // Each holds the pad and turns it, as a finger walking in circles does.
        for (var frame = 0; frame < 90; frame++)
        {
            // One full turn in 90 frames around the pressed point (640, 360): frame 0 gives (640,
            // 160), straight above it, and frame 45 about (640, 560), straight below.
            var angle = 2 * MathF.PI * frame / 90;
            foreach (var member in members)
                member.Move((int)(640 + 300 * MathF.Sin(angle)), (int)(360 - 200 * MathF.Cos(angle)));
            first.Frames(1);
        }

        Assert.Equal(searches, members.Select(member => member.InGame(() => Scenes.Searches)));
        // Guards against a hollow pass: the counts would also stand still if something had stopped
        // the members from moving.
        Assert.All(members, member => Assert.True(member.InGame(Game_Manager.AllowsMoving)));
    }

    [Fact]
    public void Every_member_carries_its_own_name_over_it_as_they_walk_and_members_come_and_go()
    {
        // The journeys' watch of every frame checks each drawn member's plate on each client.
        var (first, second) = TwoOnTheMeadow();
        second.Walk(-6, -10);
        first.Walk(3, -12).Seconds(1);
        var third = Playtest.Player(3).Enter();
        // The request for a shared room is set before the travel, as ByHostsBattle does, so that
        // it already holds when the stage is entered.
        third.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        var thirdId = third.InGame(() => RealtimeView_MultiPlay.PlayerID);
        first.Until(() => first.InGame(() => RealtimeView_MultiPlay.CharaList.ContainsKey(thirdId)), "the third player to join the room");
        third.Walk(-2, -12);
        second.Walk(0, -8).Seconds(2);
        Assert.All([first, second, third], member => Assert.Empty(member.InGame(NamedOver.Faults)));

        // The first, who made the room, leaves; the two left walk on past where it stood.
        first.Quit();
        // CharaList holds the client's own record too, so the two who remain make a count of 2,
        // not 1.
        second.Until(() => second.InGame(() => RealtimeView_MultiPlay.CharaList.Count) == 2, "the leaver's record to go");
        third.Walk(3, -12);
        second.Walk(-6, -10).Seconds(1);
        Assert.All([second, third], member => Assert.Empty(member.InGame(NamedOver.Faults)));
    }

    [Fact]
    public void A_member_standing_beside_the_hero_shows_its_name_wherever_its_letters_are_clear_of_her()
    {
        var (first, second) = TwoOnTheMeadow();
        var name = second.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.DispName);
        // On the very spot where the hero stands, the name over the two is her own, which the player would read as hers.
        var here = first.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position);
        second.InGame(() => { RealtimeView_MultiPlay.CurrentCharaData!.CharaMA!.Owner.Position = here; });
        // Plates that are inactive or faded to nothing are left out, so the list holds the names a
        // player could read at that moment.
        var shown = first.Seconds(1).InGame(() => Scenes.FindAll<Game_UI_MA_PlayerInfo>()
            .Where(plate => plate.Owner.IsActiveInHierarchy && Area.Of(plate.Owner).Alpha > 0).Select(plate => plate.m_scrLabelArray[0]!.Text).ToArray());
        // The expected list has one entry, so a second visible plate fails this as surely as a
        // wrong name does.
        Assert.Equal([first.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.DispName)], shown);

        // Beside her and a step nearer the camera, on either side, and level with her: the name's letters lie clear of her figure, though
        // the plate's whole frame, wider than its letters, would reach over her.
        foreach (var beside in new[] { new Vector3(1.1f, 0, 0.8f), new Vector3(-1.1f, 0, 0.8f), new Vector3(1.2f, 0, 0) })
        {
            var (offset, who) = (beside, name);
            // The hero's position is read anew for each offset, so the spot is right even if she
            // has shifted since the last one.
            var spot = first.InGame(() => Game_Chara_MA_Player.GetInst()!.Owner.Position) + offset;
            second.InGame(() => { RealtimeView_MultiPlay.CurrentCharaData!.CharaMA!.Owner.Position = spot; });
            var (onHer, alpha) = first.Seconds(1).InGame(() =>
            {
                var plate = Scenes.FindAll<Game_UI_MA_PlayerInfo>().Single(plate => plate.m_scrLabelArray[0]!.Text == who);
                var label = plate.m_scrLabelArray[0]!;
                // The box of the printed letters, not the plate's frame, is brought into the space
                // that GetWidgetScreenPos answers in, so that it can be compared with the figure's
                // box below.
                var letters = label.PrintedBox.Transformed(label.Owner.WorldMatrix);
                var (hero, camera) = (Game_Chara_MA_Player.GetInst()!, Game_MA_CameraManager.GetInst()!);
                var (feet, head) = (camera.GetWidgetScreenPos(hero.Owner.Position), camera.GetWidgetScreenPos(hero.Owner.Position + new Vector3(0, 1.45f, 0)));
                // The figure is taken as 0.3 of its height to either side of the feet: 100 units
                // tall on screen makes a box 60 wide. Abs here, and Min and Max below, keep the
                // box valid whichever way Y grows.
                var half = MathF.Abs(head.Y - feet.Y) * 0.3f;
                var figure = new Box(feet.X - half, MathF.Min(feet.Y, head.Y), feet.X + half, MathF.Max(feet.Y, head.Y));
                // An inactive plate counts as alpha 0, so a hidden plate and a fully faded one
                // fail the same assertion.
                return (letters.Overlaps(figure), plate.Owner.IsActiveInHierarchy ? Area.Of(plate.Owner).Alpha : 0);
            });

            // Checked before the alpha: if the letters did reach over the hero, the spot would be
            // a bad choice and a hidden name would prove nothing.
            Assert.False(onHer, $"The other's name at {offset} lies on the hero, which this spot was chosen not to do.");
            Assert.True(alpha > 0, $"The other member at {offset} beside the hero shows no name, though its letters lie clear of her.");
        }
    }

    [Fact]
    public void A_hero_dressed_anew_leaves_no_name_over_the_empty_place_while_the_new_figure_loads_and_wears_it_again_once_it_stands()
    {
        // The journeys' watch of every frame checks that no plate stands over nobody while the figure is away.
        var player = Enter().Travel(1).Seconds(1);
        player.InGame(() =>
        {
            var hero = Game_Chara_MA_Player.GetInst()!;
            // Works on a clone, so the hero's present data stays as it is until MakeCharaObject is
            // given the new look. The race is switched to a different one, so that another figure
            // really has to be loaded.
            var look = hero.GetMakeCharaData().Clone();
            (look.raceKind, look.charaId) = look.raceKind == eRaceKind.Human_Male ? (eRaceKind.Human_Female, 2) : (eRaceKind.Human_Male, 1);
            hero.MakeCharaObject(look, false, false, look.animKind);
        });
        var loading = 0;
        // Counts the frames until the figure is loaded and no further load is waiting; IsLoaded
        // alone could still speak of the old figure while the new one is in reserve.
        for (; loading < 600 && !player.InGame(() => Game_Chara_MA_Player.GetInst()!.IsLoaded() && !Game_Chara_MA_Player.GetInst()!.IsLoadReserve()); loading++)
            player.Frames(1);
        player.Seconds(1);

        // 0 would mean that the figure was never away, so the empty place went untested; 600 would
        // mean that the load never finished within the loop's limit.
        Assert.InRange(loading, 1, 599);
        Assert.Empty(player.InGame(NamedOver.Faults));
    }

    [Fact]
    public void A_member_sees_the_other_walk_and_gather()
    {
        Player[] players = [Enter(), Playtest.Player(2).Enter()];
        foreach (var member in players)
            member.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1);
        var (miner, watcher) = (players[0], players[1]);
        var minerId = miner.InGame(() => RealtimeView_MultiPlay.PlayerID);
        watcher.Until(() => watcher.InGame(() => RealtimeView_MultiPlay.CharaList.ContainsKey(minerId)), "the miner to join the room");

        miner.Walk(-15, -10);
        // The height is set to 0 before measuring, so uneven ground does not count towards the
        // distance. The pattern names the copy so that one lookup serves both the null check and
        // the position.
        watcher.Until(() => watcher.InGame(() => Copy(minerId) is var copy && copy != null
            && Vector3.Distance(copy.Owner.Position.WithY(0), new(-15, 0, -10)) < 1), "the miner's copy to walk there", 10);
        miner.Walk("Stone").Tap("開採");
        watcher.Until(() => watcher.InGame(() => Copy(minerId) is var copy && copy != null
            && copy.Owner.FindBelow(node => node.Name.StartsWith("tool") && node.IsActiveInHierarchy) != null), "the pickaxe in the miner's copy's hand", 10);
    }

    [Fact]
    public void A_member_by_anothers_battle_is_offered_it_once_until_it_has_stepped_away_and_can_join_it()
    {
        var (guest, there) = ByHostsBattle();

        // The guest stays on the spot for two seconds after declining, which is when a repeated
        // offer would show.
        guest.Walk(there.X, there.Z).Sees(Offer).Tap("取消").StopsSeeing(Offer).Seconds(2);
        Assert.False(guest.CanSee(Offer));

        // Three units away and back again is what makes the declined offer come up a second time.
        guest.Walk(there.X + 3, there.Z).Walk(there.X, there.Z).Sees(Offer).Tap("參加");
        guest.Until(() => guest.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "the guest to join the battle");
        Assert.Equal(2, guest.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.BattleData!.CharaList.Count));
    }

    [Fact]
    public void A_member_whose_window_closes_in_anothers_battle_gives_its_place_there_up()
    {
        var (guest, there) = ByHostsBattle();
        guest.Walk(there.X, there.Z).Sees(Offer).Tap("參加");
        guest.Until(() => guest.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "the guest to join the battle");
        // Read while the guest still runs, since after Quit its game can no longer be asked; the
        // host's battle is then searched by this number.
        var guestActor = guest.InGame(() => RealtimeView_MultiPlay.PlayerID);
        var host = Playtest.Player(1);
        host.Until(() => host.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.BattleData?.CharaList.ContainsKey(guestActor) == true), "the guest in the host's battle", 30);

        // ByHostsBattle left the host's clock at 0. It has to run again for the host's battle to
        // go on while the guest leaves.
        host.InGame(() => { Clock.Scale = 1; });
        guest.Quit();
        // A BattleData of null also satisfies "!= true", so the wait ends as well if the host's
        // battle itself is over by then.
        host.Until(() => host.InGame(() => RealtimeView_MultiPlay.CurrentCharaData!.BattleData?.CharaList.ContainsKey(guestActor) != true), "the guest's place in the battle to be given up", 20);
    }

    [Fact]
    public void A_full_battle_is_refused_once_and_not_offered()
    {
        const string Refusal = "無法參加這場戰鬥";
        var (guest, there) = ByHostsBattle();
        // Three made-up fighters beside the host bring the battle to four, which the refusal below
        // shows to be full. They are put into the guest's record of the battle, which is where the
        // guest's game looks.
        guest.InGame(() =>
        {
            var battle = RealtimeView_MultiPlay.CharaList.Values.First(chara => !chara.IsOwner).BattleData!;
            foreach (var fighter in new[] { 91, 92, 93 })
                battle.CharaList[fighter] = new(fighter);
        });

        guest.Walk(there.X, there.Z).Sees(Refusal).Tap("確認").StopsSeeing(Refusal);
        // Stepping away and back brings a declined offer up again, but must not repeat a refusal,
        // so both texts are looked for.
        guest.Walk(there.X + 3, there.Z).Walk(there.X, there.Z).Seconds(2);
        Assert.False(guest.CanSee(Refusal) || guest.CanSee(Offer));
    }

    [Fact]
    public void A_beaten_shared_jelly_comes_back_on_the_same_stage_once_the_world_lets_it()
    {
        var player = Enter().Travel(1);
        player.Until(() => player.InGame(() => Jellies().Any(enemy => enemy.EnemyMA != null && enemy.IsActive)), "the jelly");
        var beaten = Beat(player);
        bool IsBack() => player.InGame(() => RealtimeView_MultiPlay.EnemyList[beaten].IsActive);
        player.Seconds(3);
        Assert.False(IsBack());

        // Out of its sight, until the respawn time that the world sent with the battle's end has passed.
        var spot = player.InGame(() => RealtimeView_MultiPlay.EnemyList[beaten].Position);
        // Walks towards the other side of the middle, so the target stays on the field: from X 10
        // to -15, from X -10 to 15.
        player.Walk(spot.X + (spot.X > 0 ? -25 : 25), spot.Z);
        // The spawn spot is found by the enemy's NO, not by the id that keys EnemyList. It is read
        // after the battle, when pkTime holds the new respawn time.
        var back = player.InGame(() => Game_Spawner_Manager.GetEnemySpot_No(RealtimeView_MultiPlay.EnemyList[beaten].NO)!.pkTime);
        // Stops two seconds short of the time, so that the next line can show the jelly is still
        // away just before it is due.
        player.Until(() => player.InGame(() => GameStateManager.Instance.sServerTime) > back.AddSeconds(-2), "nearly the respawn time", 70);
        Assert.False(IsBack());
        player.Until(IsBack, "the jelly back on the same stage", 10);
    }

    [Fact]
    public void A_beaten_shared_jelly_is_back_on_entering_its_stage_again_after_its_respawn_time()
    {
        var player = Enter().Travel(1);
        player.Until(() => player.InGame(() => Jellies().Any(enemy => enemy.EnemyMA != null && enemy.IsActive)), "the jelly");
        var beaten = Beat(player);
        var back = player.InGame(() => Game_Spawner_Manager.GetEnemySpot_No(RealtimeView_MultiPlay.EnemyList[beaten].NO)!.pkTime);

        player.Travel(1, 2).Until(() => player.InGame(() => GameStateManager.Instance.sServerTime) > back, "the respawn time", 70);
        // Two frames are all it gets: the jelly has to stand there on entry, not come back after a
        // wait on the stage.
        player.Travel(1).Frames(2);
        Assert.True(player.InGame(() => RealtimeView_MultiPlay.EnemyList[beaten].IsActive));
    }

    /// <summary>Beats a meadow jelly and steps back onto the field; gives the jelly's id.</summary>
    static long Beat(Player player)
    {
        Battles.Meet(player, Jelly).Sees("戰鬥勝利！", 60);
        // Taken while the victory is on screen, before leaving the battle, since the caller needs
        // the id to find the same enemy in EnemyList afterwards.
        var beaten = player.InGame(() => Game_BattleArea_MultiPlay.BattleData!.EnemyData!.ID);
        while (!player.CanSee("結束"))
        {
            // A level-up notice may come before the closing button and has to be confirmed first.
            // Both texts are required, so that the same button on some other window is not
            // pressed.
            if (player.CanSee("等級提升！") && player.CanSee("確定"))
                player.Tap("確定");
            player.Frames(10);
        }

        player.Tap("結束").Until(() => player.InGame(() => Game_Manager.GetInst()!.GetAreaKind()) == eAreaKind.MapArea, "the meadow");
        return beaten;
    }

    /// <summary>
    /// Two members on the meadow, the host in a battle that holds still; gives the guest and where the host stands. Both meet what they
    /// walk into as in play: the host the jelly, the guest the host's battle.
    /// </summary>
    (Player Guest, Vector3 There) ByHostsBattle()
    {
        Player[] players = [Enter(), Playtest.Player(2).Enter()];
        foreach (var member in players)
            member.InGame(() => Game_MA_GateManager.SetMultiRequest(true, store: false)).Travel(1).MeetsEnemies();
        var (host, guest) = (players[0], players[1]);
        var hostId = host.InGame(() => RealtimeView_MultiPlay.PlayerID);
        guest.Until(() => guest.InGame(() => RealtimeView_MultiPlay.CharaList.ContainsKey(hostId)), "the host to join the room");

        host.Until(() => host.InGame(() => Jellies().Any(enemy => enemy.EnemyMA != null && enemy.IsActive)), "the jelly");
        var jelly = host.InGame(() => Jellies().First(enemy => enemy.EnemyMA != null && enemy.IsActive).Position);
        host.Walk(jelly.X, jelly.Z).Until(() => host.InGame(() => Game_Manager.GetInst()!.IsBattleNowOrWill()), "the host's battle");
        // Stops time in the host's game, so that its battle can't end while the guest walks up and
        // decides. A test that needs the host to go on must set the scale back to 1.
        host.InGame(() => { Clock.Scale = 0; });
        guest.Until(() => guest.InGame(() => RealtimeView_MultiPlay.CharaList[hostId].IsBattle), "the host's battle to be known");
        // The position comes from the guest's record of the host, not from the host itself,
        // because that is the place where the guest will meet the battle.
        return (guest, guest.InGame(() => RealtimeView_MultiPlay.CharaList[hostId].Position));
    }

    [Fact]
    public void A_members_marks_are_drawn_again_from_its_record_when_it_asks_the_room()
    {
        var (first, second) = TwoOnTheMeadow();
        var firstId = first.InGame(() => RealtimeView_MultiPlay.PlayerID);
        // Starts from a plate with no marks, so that the later count of 1 can come from nothing
        // but the poisoning.
        second.Until(() => second.InGame(() => Copy(firstId) != null && Marks() == 0), "the first member's plate");

        // The first member's record takes a poisoning unseen, as a record changed in place does: its plate shows it only once asked.
        second.InGame(() => RealtimeView_MultiPlay.GetCharaDataFromID(firstId)!.MemberList.Values.First().SetData("SL" + (int)EAbnormalState.ePOISON, 1));
        // Half a second in which a plate that followed the record by itself would have drawn the
        // mark; the 0 below shows that it waits to be told.
        second.Seconds(0.5f);
        Assert.Equal(0, second.InGame(Marks));

        first.InGame(() => RealtimeView_MultiPlay.Send_UpdateAbnormalState(RealtimeView_MultiPlay.PlayerID));
        second.Until(() => second.InGame(Marks) == 1, "the poison's mark");
    }

    /// <summary>The abnormal-state marks shown on the members' plates.</summary>
    static int Marks() => Scenes.FindAll<AbnormalStateIconList>().Where(list => list.Owner.IsActiveInHierarchy).Sum(list => list.UseCount);

    /// <summary>
    /// Gives null both when this client has no record of the member and when the record has no
    /// figure yet, so callers can wait on it.
    /// </summary>
    static Game_Chara_MA_MultiPlay? Copy(int actor) => RealtimeView_MultiPlay.GetCharaDataFromID(actor)?.CharaMA;

    /// <summary>
    /// The query runs when it is enumerated, so enumerate it inside the InGame call that asks for
    /// it; carried outside, it would no longer be read within that player's game.
    /// </summary>
    static IEnumerable<MultiPlay_EnemyData> Jellies() => RealtimeView_MultiPlay.EnemyList.Values.Where(enemy => enemy.DF == Jelly);
}
