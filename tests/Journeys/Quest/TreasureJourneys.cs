/*
 * Plays the treasure hunt through its screens: choosing a target, filling a party, departing, and
 * ending the hunt by waiting, by paying or by giving up. The journeys act through the player, then
 * check what the open screen holds, read inside InGame, and what the world has stored, such as the
 * hunt book, the wallet and the missions. Small helpers lead to the preparation, read the seats in
 * order and compare the talker's line. The preparation must be open before its members are read,
 * and answers arrive some frames after a tap, so steps wait with Until or Sees before they assert.
 */
namespace Greenvine.Journeys.Quest;

public sealed class TreasureJourneys : Journey
{
    const int Sage = 7;
    const int Mei = 8;
    const int Rosa = 3;

    /// <summary>
    /// Looked up again at each use, because the screen comes and goes during a journey. With no
    /// preparation open, reading a member of it throws.
    /// </summary>
    static TreasurePreparation Preparation => Scenes.Find<TreasurePreparation>()!;

    static TreasurePartyEdit PartyEdit => Scenes.Find<TreasurePartyEdit>()!;

    /// <summary>
    /// Sorted by seat number, so index 0 is the lowest seat taken and a full party's index 4 is
    /// seat 5. The array is built inside the game call, which leaves no lazy query to run outside
    /// it.
    /// </summary>
    static int[] Members(Player player) => player.InGame(() => Preparation.Info!.HFM.FRM.OrderBy(form => form.NO).Select(form => form.DF).ToArray());

    /// <summary>
    /// From the hub to the preparation of an idle party for a target, the n-th of the list: the list shows two whole targets, and the
    /// player scrolls down to one below them.
    /// </summary>
    static Player Prepare(Player player, int target)
    {
        player.OpenMenu("尋寶").Sees("尋寶隊").Tap("Setting").Sees("選擇探索地點");
        // Targets count from 0. Target 1 is tapped without scrolling, while target 2 is scrolled
        // to first and then tapped at index 1 as well, since Math.Min caps the index there.
        if (target >= 2)
            player.Seconds(0.5f).Move(640, 400).Wheel(-3).Seconds(0.5f);
        return player.Tap("ChooseTarget", Math.Min(target, 1)).Sees("出發準備");
    }

    /// <summary>The balloon's line, and the line of that kind that the character whose name shows has of their own.</summary>
    static (string Shown, string Own) Talk(Player player, ETreasureTalkKind kind) => player.InGame(() =>
    {
        var screen = Scenes.Find<TreasureManager>()!;
        // The talker is known only by the name on screen, so the member is found by comparing
        // names, and the messages by the character's own number.
        var talker = GameStateManager.Instance.sParty!.MMB!.Find(member => GameUtil.GetCharacterName(member.DF) == screen.m_sTalkerName.Text);
        var own = talker == null ? null : MasterData.Treasure.m_vList.Find(messages => messages.iCharaID == UIDefine.GetCharaID(talker.DF));
        // When the talker or their messages are not found, the expected text becomes a sentence
        // naming them, so the comparison fails with a readable reason instead of a null.
        return (screen.m_sTalk.Text, own?.vContent[(int)kind] ?? $"no line of {screen.m_sTalkerName.Text}'s own");
    });

    /// <summary>
    /// Presses Back once per poll until the treasure screen is gone, so it works from whatever
    /// depth of windows the journey has reached.
    /// </summary>
    static void LeaveForTheHub(Player player) => player.Until(() =>
    {
        if (player.InGame(() => Scenes.Find<TreasureManager>() == null))
            return true;
        player.Back().Seconds(0.5f);
        return false;
    }, "the hub again");

    static void SaysOwnLine(Player player, ETreasureTalkKind kind)
    {
        var (shown, own) = Talk(player, kind);
        Assert.Equal(own, shown);
    }

    [Fact]
    public void An_idle_party_shows_its_members_seats_empty_with_no_face_on_them()
    {
        // Each row's five seats as drawn, and the faces shown on them.
        var player = Enter();
        (int Seats, int Faces) Row() => player.InGame(() =>
        {
            var row = Scenes.FindAll<TreasurePartyItem>().First(item => item.Owner.IsActiveInHierarchy);
            // A seat is the parent of its face icon. It counts as drawn when it is active with a
            // visible sprite below it, and a face counts when its own object is active, so an idle
            // row gives all seats and 0 faces.
            var seats = row.m_sMemberList.atxIcon.Select(face => face.Owner.Parent!).ToList();
            return (seats.Count(seat => seat.IsActiveInHierarchy && seat.GetBelow<Sprite>() is { IsVisible: true }),
                row.m_sMemberList.atxIcon.Count(face => face.Owner.IsActiveInHierarchy));
        });

        player.OpenMenu("尋寶").Sees("尋寶隊").Sees("待命中").Seconds(0.5f);

        Assert.Equal((TreasureTargetInfoBase.ciMEMBER_MAX, 0), Row());
    }

    [Fact]
    public void A_party_is_recommended_edited_sent_and_collected_with_its_finds_and_level_ups()
    {
        var player = Start(Save.Late);
        // Both start from no experience, and this is set before the player enters. The check for a
        // Level above 1 after the hunt rests on it.
        player.World.Change(player.Profile, user =>
        {
            user.Party.Owned(Sage).Exp = 0;
            user.Party.Owned(Mei).Exp = 0;
        });
        player.Enter();
        var ledger = Ledger.Follow(player);
        // The talk follows the parties: every one idle, then one away, then one back, each said by whoever's name shows, in their words.
        player.OpenMenu("尋寶").Sees("尋寶隊");
        SaysOwnLine(player, ETreasureTalkKind.eREADY);
        player.Tap("Setting").Sees("選擇探索地點").Tap("ChooseTarget", 1).Sees("出發準備");
        Assert.False(player.InGame(() => Preparation.m_sDecideButton.IsEnabled), "nobody is in the party yet");

        player.Tap("Recommend").Until(() => Members(player).Length == 5);
        Assert.True(player.InGame(() => Preparation.m_sSuccessRate.m_afTargetValue[2] == 1));
        Assert.True(player.InGame(() => Preparation.m_sDecideButton.IsEnabled));

        player.Tap("EditParty").Sees("選擇角色與位置來編成隊伍");
        var before = Members(player);
        // Tapping two seats one after the other swaps them, so seat 1 must now hold who was
        // second, before[1].
        player.Tap("EditSlot", 0).Tap("EditSlot", 1).Until(() => player.InGame(() => PartyEdit.Info!.HFM.FRM.Find(form => form.NO == 1)!.DF) == before[1]);
        // The swap touched only the first two seats, so before[4] still names who sits in the
        // fifth, the seat that Remove empties by its index 4.
        var removed = before[4];
        player.Tap("Remove", 4).Until(() => player.InGame(() => PartyEdit.Info!.HFM.FRM.Count) == 4);

        // Sent to battle elsewhere meanwhile: the server refuses it, and the party stays as it was accepted.
        player.World.Change(player.Profile, user => user.Party.Formation.Add(new FormationInfo { NO = 9, DF = removed }));
        player.InGame(() =>
        {
            // The handlers are called directly, in the order of a player's choice: first the
            // character, then seat 5, where they are to go.
            PartyEdit.OnSelectTarget(Scenes.FindAll<TreasurePartyEditMemberTarget>().First(row => row.CharaID == removed));
            PartyEdit.OnSelectMember(Scenes.FindAll<TreasurePartyEditMember>().First(slot => slot.Index == 5));
        });
        // The character is absent before the answer too, so the checks below mean something only
        // after these frames have given the refusal time to arrive.
        player.Frames(30);
        Assert.DoesNotContain(removed, player.InGame(() => PartyEdit.Info!.HFM.FRM.Select(form => form.DF).ToArray()));
        Assert.DoesNotContain(removed, player.Stored.State<HuntBook>().Drafts[1].Members.Select(member => member.DF));
        Assert.Equal(4, player.InGame(() => PartyEdit.Info!.HFM.FRM.Count));
        player.World.Change(player.Profile, user => user.Party.Formation.RemoveAll(slot => slot.NO == 9));

        player.Back().StopsSeeing("選擇角色與位置來編成隊伍");
        Assert.Equal(4, Members(player).Length);
        var ether = player.Stored.Wallet[EWealthKind.eETHER];
        player.Tap("Depart").Sees("確認出發").Seconds(0.5f);
        // The three answers lie inside the question's window, within its padding and clear of its brass edge.
        var outside = player.InGame(() =>
        {
            var confirm = Scenes.Find<TreasureDialogDepartureConfirm>()!.Owner;
            var buttons = new[] { "CancelDeparture", "DepartImmediately", "ConfirmDeparture" }
                .Select(name => confirm.GetAllBelow<Button>().First(button => button.Owner.Name == name).Owner).ToList();
            // Climbs from a button to the nearest ancestor whose sprite is the window's. Without
            // such an ancestor the walk runs out of parents and throws.
            var window = buttons[0].Parent!;
            while (window.Get<Sprite>() == null || window.Get<Sprite>()!.SpriteName != "window")
                window = window.Parent!;
            // Boxes are compared in world space, so the padding of 24 is multiplied by the
            // window's scale: at a scale of 0.5 it shrinks the box by 12 on each side. A button
            // lies inside when both its lowest and highest corners do.
            var inner = window.Get<Widget>()!.BoxIn(null).Grown(new Vector2(-24 * window.WorldScale.X));
            return buttons.Where(button => Spaces.WidgetBounds(button, null) is var box && (!inner.Contains(box.Min) || !inner.Contains(box.Max)))
                .Select(button => button.Name).ToList();
        });
        Assert.Empty(outside);
        // The window ends where its answers do, with no empty band between the cost and them.
        var (band, below) = player.InGame(() =>
        {
            var confirm = Scenes.Find<TreasureDialogDepartureConfirm>()!;
            var footer = confirm.Owner.GetAllBelow<Button>().First(button => button.Owner.Name == "ConfirmDeparture").Owner.Parent!;
            var window = footer.Parent!;
            // Both boxes are measured in the window's space, where Y grows upwards. A plate ending
            // at -60 above answers that start at -80 leaves a band of 20, and a negative band
            // would mean that they overlap.
            var (plate, answers) = (Spaces.WidgetBounds(confirm.m_sCost.Owner.Parent!.Parent!, window), Spaces.WidgetBounds(footer, window));
            return (plate.Min.Y - answers.Max.Y, answers.Min.Y - window.Get<Widget>()!.LocalBox.Min.Y);
        });
        Assert.InRange(band, 8, 40);
        Assert.InRange(below, 20, 48);
        player.Tap("ConfirmDeparture").Sees("剩餘時間").Sees("立即返回");
        var away = player.Stored.State<HuntBook>().Parties[1];
        // The price is read from the target that the party really left for, so the check does not
        // depend on which target the list showed.
        var cost = player.World.Read(world => world.Tables.Hunts.List.Single(target => target.Id == away.Target).Cost);
        Assert.Equal(ether - cost, player.Stored.Wallet[EWealthKind.eETHER]);
        Assert.True(away.IsAway);
        SaysOwnLine(player, ETreasureTalkKind.eRUNNING);

        // Moves the clock on instead of waiting out the hunt. The screen is then refreshed to show
        // the party as done.
        Playtest.Clock.Advance(TimeSpan.FromMinutes(2));
        player.Tap("Refresh").Sees("探索完成！");
        SaysOwnLine(player, ETreasureTalkKind.eDONE);
        player.Tap("Collect");
        // Four models, one for each member left after the removal.
        player.Until(() => player.InGame(() => Scenes.Find<TreasureResult>() != null && Scenes.Find<TreasureResult>()!.Models.Count == 4), "the party's models");
        var levelUps = 0;
        // Each poll closes at most one window, whichever is up: a rise in level, a confirmation or
        // a scene to skip. Their number and order may vary, so only the exit button ends the loop.
        player.Until(() =>
        {
            if (player.CanTap("確定") && player.CanSee("等級提升！"))
            {
                levelUps++;
                player.Tap("確定").Frames(30);
            }
            else if (player.CanTap("確認"))
            {
                player.Tap("確認").Frames(10);
            }
            else if (player.CanTap("跳過"))
            {
                player.Tap("跳過").Frames(10);
            }

            return player.CanTap("ExitResult");
        }, "the closing buttons", 60);
        Assert.True(player.InGame(() => Scenes.Find<TreasureResult>()!.Rewards.Count) >= 2);
        Assert.True(player.Stored.Party.Owned(Sage).Level > 1 || player.Stored.Party.Owned(Mei).Level > 1);

        player.Tap("ExitResult").Sees("尋寶隊").Sees("待命中");
        Assert.False(player.Stored.State<HuntBook>().Parties[1].IsAway);
        // The party list can already be seen while the loading still runs, so Back waits for its
        // end.
        player.Until(() => player.InGame(() => LoadingManager.IsEnd), "the black-out to lift");
        player.Back().Until(() => player.InGame(() => Scenes.Find<TreasureManager>() == null), "the hub again");
        ledger.End();
    }

    [Fact]
    public void With_the_only_companion_in_the_battle_party_the_recommendation_says_why_nobody_goes_and_once_she_is_free_she_goes()
    {
        var player = Enter(Save.Early);
        var ledger = Ledger.Follow(player);
        Prepare(player, 1).Tap("Recommend").Sees("沒有可設定的角色").Sees("蘿莎在戰鬥隊伍中，不能出發尋寶。").Sees("「編成」");
        Assert.Empty(Members(player));
        Assert.False(player.InGame(() => Preparation.m_sSuccessRate.m_sSuccessPercent.Owner.Parent!.IsActiveInHierarchy),
            "An empty party shows a chance of success.");
        player.Tap("確認").StopsSeeing("沒有可設定的角色");
        // The greyed departure says why nobody can go, as the recommendation did, rather than ask for members that cannot be set.
        player.Tap("Depart").Sees("蘿莎在戰鬥隊伍中，不能出發尋寶。").Tap("確認");
        LeaveForTheHub(player);

        // Taken out of the battle party, she is the one recommended, and sending her does the day's task.
        player.World.Change(player.Profile, user => user.Party.Formation.RemoveAll(slot => slot.DF == Rosa));
        // The formation was changed in the world alone. Starting again makes the game read it
        // afresh before the recommendation is asked for.
        player.Restart().Enter();
        Prepare(player, 1).Tap("Recommend").Until(() => Members(player).SequenceEqual([Rosa]), "蘿莎 to be recommended");
        Assert.True(player.InGame(() => Preparation.m_sSuccessRate.m_sSuccessPercent.Owner.Parent!.IsActiveInHierarchy));
        player.Tap("Depart").Tap("ConfirmDeparture").Sees("立即返回");
        // The task is found by the event it counts, not by its number. Single throws unless
        // exactly one daily counts a started hunt.
        var sent = player.World.Read(world => world.Tables.Missions.Dailies.Single(daily => daily.Counts == nameof(HuntStarted)));
        player.Until(() => player.Stored.Missions().DailyGiven.Contains(sent.No), $"「{sent.Name}」 to be done");
        LeaveForTheHub(player);
        player.OpenMenu("任務").Tap("Missions").Until(() => player.InGame(() => Scenes.Find<MissionManager>() is var window && window != null
            && window.m_goActiveRoot.IsActiveInHierarchy), "the day's tasks").Seconds(0.5f);
        ledger.End();
        // A ledger that compared nothing would end without a complaint, so a least number of
        // comparisons is asked for.
        Assert.True(ledger.Compared > 6, $"The ledger compared only {ledger.Compared} rows and badges.");
    }

    [Fact]
    public void A_result_observer_started_by_its_init_hosts_the_result_and_calls_its_finish_once_the_player_leaves_it()
    {
        var player = Enter(Save.Late);
        Prepare(player, 2).Tap("Recommend").Until(() => Members(player).Length > 0);
        player.Tap("Depart").Tap("ConfirmDeparture").Sees("立即返回");

        // The immediate return, answered as the preparation's own would be, but hosted through the observer's Init, whose finish leaves
        // a mark on the preparation.
        player.InGame(() =>
        {
            // Captured before the request, because the callback runs later and needs the party as
            // it was when the return was asked for.
            var (preparation, info) = (Preparation, Preparation.Info!);
            NetworkManager.HuntResult(info.HFM.FID, eHuntReturnType.Immediate, HuntTarget.ExplorationTicket, res =>
            {
                // The observer is created only for an answer without error. Its finish sets
                // m_eResult to Retire, a value this immediate return does not otherwise use here,
                // so seeing it proves that the finish ran.
                if (res.ERR == 0)
                    TreasureResultObserver.Create().Init(info, res.API!.RSLT, () => preparation.m_eResult = eHuntReturnType.Retire);
            });
        });
        player.Until(() => player.InGame(() => Scenes.Find<TreasureResult>() != null), "the result's scene", 30);
        Assert.True(player.InGame(() => Scenes.Find<TreasureResultObserver>() != null));
        player.Until(() =>
        {
            foreach (var button in new[] { "確定", "確認", "跳過" })
            {
                if (player.CanTap(button))
                {
                    player.Tap(button).Frames(10);
                    break;
                }
            }

            return player.CanTap("ExitResult");
        }, "the closing buttons", 60);
        // All of the result has been shown by now, yet the mark must be missing: the finish
        // belongs to leaving, not to the end of the show.
        Assert.NotEqual(eHuntReturnType.Retire, player.InGame(Finished));

        player.Tap("ExitResult").Sees("尋寶隊");
        player.Until(() => player.InGame(() => Scenes.Find<TreasureResult>() == null && Scenes.Find<TreasureResultObserver>() == null), "the result to close", 30);
        player.Until(() => player.InGame(() => LoadingManager.IsEnd), "the black-out to lift");
        Assert.Equal(eHuntReturnType.Retire, player.InGame(Finished));
        Assert.False(player.Stored.State<HuntBook>().Parties[1].IsAway);

        // Inactive objects are searched too, so the mark can be read while the result's scene
        // covers the preparation.
        static eHuntReturnType Finished() => Scenes.Find<TreasurePreparation>(includeInactive: true)!.m_eResult;
    }

    [Fact]
    public void A_running_party_comes_back_at_once_for_a_price_is_sent_again_from_the_result_and_is_given_up_for_nothing()
    {
        var player = Enter(Save.Late);
        var ledger = Ledger.Follow(player);
        Prepare(player, 2).Tap("Recommend").Until(() => Members(player).Length > 0);
        player.Tap("Depart").Tap("ConfirmDeparture").Sees("立即返回");
        // Read after the departure, so the difference of 1 below is the price of the immediate
        // return alone.
        var tickets = player.Stored.Wallet[HuntTarget.ExplorationTicket];

        player.Tap("Immediate").Sees("選擇要支付的貨幣").Tap("Pay", 1).Sees("確認支付").Tap("ConfirmPayment");
        player.Until(() => player.CanTap("ExitResult") || player.CanTap("跳過"), "the result", 60);
        Assert.Equal(tickets - 1, player.Stored.Wallet[HuntTarget.ExplorationTicket]);
        player.Until(() => player.CanTap("Retry"), "the retry", 60);
        player.Tap("Retry").Sees("確認出發").Tap("ConfirmDeparture");
        player.Until(() => player.InGame(() => Scenes.Find<TreasureResult>() == null), "the result to close", 60).Sees("尋寶隊");
        Assert.True(player.Stored.State<HuntBook>().Parties[1].IsAway);

        // Counted after the first hunt has been paid out and the party sent again, so an unchanged
        // count shows that giving up brought nothing.
        var items = player.Stored.Inventory.Items.Count;
        player.Tap("GiveUp").Sees("確定放棄探索嗎？").Tap("確定").Sees("已放棄探索").Tap("確認");
        player.Until(() => !player.Stored.State<HuntBook>().Parties[1].IsAway, "the party to be home");
        Assert.Equal(items, player.Stored.Inventory.Items.Count);
        // An AwayWith of 0 stands for a member who is with no hunting party, so everybody is free
        // again.
        Assert.All(player.Stored.Party.Members, member => Assert.Equal(0, member.AwayWith));
        player.Sees("待命中");
        ledger.End();
    }
}
