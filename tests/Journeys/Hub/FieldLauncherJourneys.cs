/*
 * Plays the field's launcher menu as a player would, from the bag and the healing panel to the
 * fairy powder, the chat beside it and the pose for room alchemy. A journey enters a save, usually
 * travels to the field, opens a menu entry by its caption and taps through what follows. Lambdas
 * given to InGame read or set the live game state, while Stored gives the saved inventory to
 * compare with it. Results come some frames after a tap, so the journeys poll with Until or Sees
 * before they assert. Told, Countdown and Members gather what several steps compare.
 */
using Greenvine.Game.FieldUseItem;

namespace Greenvine.Journeys;

public sealed class FieldLauncherJourneys : Journey
{
    /// <summary>
    /// The DF of the item that the panel names 莓果傷藥; the bag is searched by this number, the screen
    /// by the name.
    /// </summary>
    const int Salve = 10490001;

    [Fact]
    public void Setting_out_from_the_hub_and_closing_the_bag_leaves_the_player_free_to_walk()
    {
        var player = Enter(Save.Early).OpenMenu("出發").ReachField();

        player.OpenMenu("背包").Sees("品質");
        // Checked while the bag is still open, so that the wait below proves a change and not a
        // state that held all along.
        Assert.False(player.InGame(() => Game_Manager.AllowsMoving()));

        player.Seconds(1).Back().Until(() => player.InGame(() => Game_Manager.AllowsMoving()), "movement to come back");
    }

    [Fact]
    public void Room_alchemy_shows_the_room_the_alchemy_pose_and_puts_the_chat_aside_until_the_field_takes_over_again()
    {
        var player = Enter(Save.Late).Travel(1);
        Assert.True(player.InGame(() => RealtimeView_MultiPlay.IsMultiPlay));

        // The call and both readings share one InGame, because the pose and the chat mode are
        // given back by themselves soon afterwards. A reading taken a few frames later could
        // already find the field's state.
        var (pose, chat) = player.InGame(() =>
        {
            Game_UI_MA_Manager.GetInst()!.m_launcher!.OnAlchemyCoop();
            return (RealtimeView_MultiPlay.CurrentCharaData!.CharaMA!.GetAnimationBool("IsAlchemy"), Game_UI_Chat_Manager.GetInst()!.m_eMode);
        });
        Assert.Equal((true, Game_UI_Chat_Manager.eMode.UI), (pose, chat));

        // It opens no screen of its own, so the next look at the open screens gives the field back.
        player.Until(() => player.InGame(() => Game_Manager.AllowsMoving()), "movement to come back");
        // Both values are read together again: the pose must have ended and the chat must have
        // left its UI mode for Field.
        Assert.Equal((false, Game_UI_Chat_Manager.eMode.Field), player.InGame(() =>
            (RealtimeView_MultiPlay.CurrentCharaData!.CharaMA!.GetAnimationBool("IsAlchemy"), Game_UI_Chat_Manager.GetInst()!.m_eMode)));
    }

    [Fact]
    public void A_salve_for_each_hurt_member_heals_them_and_a_protected_one_asks_first()
    {
        var player = Enter(Save.Early).Travel(1).InGame(() =>
        {
            // One point of life leaves each member in need of a salve, and gives the later check
            // its threshold: above 1 means healed.
            Members().ToList().ForEach(member => member.HP = 1);
            // The entries after the first get HLD = 1, the protection that brings up the question;
            // the first stays free to use.
            GameStateManager.Instance.Inventory.FindRck(Salve).Skip(1).ToList().ForEach(entry => entry.HLD = 1);
        });

        player.OpenMenu("恢復").Sees("莓果傷藥").Tap("使用").Sees("確定使用已設定保護的道具嗎？").Tap("確定").StopsSeeing("莓果傷藥");

        player.Until(() => player.InGame(() => Members().All(member => member.HP > 1)), "the party to heal");
        // The saved bag is counted, not the game's own copy, and exactly one salve must be left
        // there.
        Assert.Single(player.Stored.Inventory.Bag, item => item.DF == Salve);
    }

    /// <summary>
    /// A salve used on the field says, member by member, what it did: the life that each took, one who had fallen coming round, and
    /// each that it passed over and why, so that a panel that closes at once leaves no one guessing.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 9, "{0}恢復了{2}點生命。", "{1}醒過來了，恢復了{3}點生命。")]
    [InlineData(1f, 0.5f, 9, "{0}的生命已經是滿的。", "{1}恢復了{3}點生命。")]
    [InlineData(0.6f, 0.2f, 1, "道具不夠，{0}沒有恢復。", "{1}恢復了{3}點生命。")]
    public void A_salve_used_on_the_field_tells_whom_it_healed_by_how_much_and_whom_it_passed_over(
        float heroLife, float companionLife, int salves, string heroLine, string companionLine)
    {
        var player = Enter(Save.Early).Travel(1);
        var (hero, companion) = player.InGame(() =>
        {
            // The hero is told apart by DF, and the companion is the first member with another
            // one, so the party needs at least two members.
            var (first, second) = (Members().First(member => member.DF == LocalWorld.Party.HeroId), Members().First(member => member.DF != LocalWorld.Party.HeroId));
            // The cast cuts the fraction off: half of an HPMax of 101 gives 50. A share of 0
            // leaves the member fallen, a share of 1 exactly full.
            first.HP = (int)(first.HPMax * heroLife);
            second.HP = (int)(second.HPMax * companionLife);
            // Keeps at most the given number of salves. With salves = 1 the first one lowers it to
            // 0 and stays, the second lowers it to -1 and is removed. Other items fail the first
            // test, so they don't count down.
            GameStateManager.Instance.Inventory.RCK!.RemoveAll(item => item.DF == Salve && --salves < 0);
            // The lives are taken before the salve is used, as the amounts in the messages are
            // differences from them.
            return ((first.Name, first.HP), (second.Name, second.HP));
        });

        player.OpenMenu("恢復").Sees("莓果傷藥").Tap("使用");
        // Waiting for both messages comes first, so the lives read next are those after the
        // healing.
        var told = Told(player, 2);
        var (heroNow, companionNow) = player.InGame(() =>
            (Members().First(member => member.DF == LocalWorld.Party.HeroId).HP, Members().First(member => member.DF != LocalWorld.Party.HeroId).HP));
        Assert.True(companionNow > companion.HP, "The salve left the companion as she was.");
        // The four slots are hero, companion, hero's gain and companion's gain, and a template
        // uses only those it needs. A hero who goes from 50 to 80 puts 30 into {2}.
        string Line(string format) => string.Format(format, hero.Name, companion.Name, heroNow - hero.HP, companionNow - companion.HP);
        // The order counts too. In all three rows the companion starts with the smaller share of
        // life, and her line is expected first.
        Assert.Equal([Line(companionLine), Line(heroLine)], told);
    }

    /// <summary>The one-line messages shown one after another, as many as are awaited, each once.</summary>
    static List<string> Told(Player player, int count)
    {
        // The banner is sampled at each poll. A line that stays up over several polls is added
        // once, because it equals the last one told; two equal lines in direct succession would
        // therefore count as one.
        List<string> told = [];
        player.Until(() =>
        {
            var shown = player.InGame(() => InformationManager.Instance is { m_goLabelRoot.IsActiveInHierarchy: true } banner ? banner.m_sLabel.Text : null);
            if (shown != null && (told.Count == 0 || told[^1] != shown))
                told.Add(shown);
            return told.Count >= count;
        }, $"{count} lines to be told", 20);
        return told;
    }

    [Fact]
    public void Closing_with_the_item_menu_open_only_dismisses_that()
    {
        var player = Enter(Save.Late).Travel(1).OpenMenu("恢復").Sees("單體").Tap("單體").Sees("晨露香水").Tap("治療").Sees("清心藥茶");
        // The tea's use button must be disabled here, as the late save's party has nothing for it
        // to cure.
        Assert.False(player.InGame(() => Scenes.Find<Game_UI_Launcher_UseItem>()!.m_scrButtonAry[(int)eButton.Use]!.IsEnabled));
        // A use that would take nothing shows the count held and no change to it.
        Assert.True(player.CanSee("持有數") && !player.CanSee("⇒"), "A use that takes nothing is shown as a change.");

        // The first step back drops only the item menu, and the list with 妖精之粉 is still there; the
        // second closes the list.
        player.Back().StopsSeeing("清心藥茶").Sees("妖精之粉");
        player.Back().StopsSeeing("妖精之粉");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void In_a_room_a_tap_on_the_left_of_the_item_panels_use_button_uses_the_item_and_opens_no_chat(int width, int height)
    {
        var player = Start(Save.Early).Resize(width, height).Enter().InGame(Battles.SharedRoom).Travel(1);
        // The chat button must be on screen and tappable first, or the tap below could not show
        // that the panel keeps it from the chat.
        player.Until(() => player.CanTap("ChatButton"), "the room's chat button");
        player.InGame(() => Members().ToList().ForEach(member => member.HP = 1));

        player.OpenMenu("恢復").Sees("莓果傷藥");
        LaidOutWell(player.Layout());
        var use = player.InGame(() => OnScreen.RectOf(Scenes.Find<Game_UI_Launcher_UseItem>()!.m_scrButtonAry[(int)eButton.Use]!.Get<Widget>()!));
        // Aims a fifth of the way in from the button's left edge. Rectangles count Y from the
        // bottom and taps from the top, so it is turned over: in a window 720 high, a centre at
        // 100 is tapped at 620.
        player.Tap((int)(use.X + use.Width / 5), (int)(height - use.Center.Y));

        Assert.False(player.InGame(() => Scenes.Find<Game_UI_Chat_Window_Manager>()!.m_goActiveCtrlAry[0].IsActive), "The tap opened the chat.");
        player.Until(() => player.InGame(() => Members().Any(member => member.HP > 1)), "the salve to heal");
    }

    [Fact]
    public void In_a_room_the_open_menu_dims_the_chat_and_shuts_its_open_panel()
    {
        var player = Start(Save.Early).Enter().InGame(Battles.SharedRoom).Travel(1);
        player.Until(() => player.CanTap("ChatButton"), "the room's chat button");

        // Every tap looks at the screen as drawn: the chat's button and panel left bright over the menu's dim, or the panel half
        // under the drawer, fail it.
        player.Tap("ChatButton").Sees("點擊此處輸入對話內容").Seconds(0.5f);
        player.Tap("launch_menu").Sees("妖精之粉").StopsSeeing("點擊此處輸入對話內容");
        LaidOutWell(player.Layout());
        // The prompt's text going away is not enough; the panel's own object has to be inactive as
        // well.
        Assert.False(player.InGame(() => Scenes.Find<Game_UI_Chat_Window_Manager>()!.m_goActiveCtrlAry[0].IsActive), "The chat's panel stayed open.");
    }

    [Theory]
    [InlineData(EQuestSTT.Orderable, EQuestSTT.Acheive, false)]
    [InlineData(EQuestSTT.Orderable, EQuestSTT.Ordering, true)]
    [InlineData(EQuestSTT.Ordering, EQuestSTT.Orderable, true)]
    [InlineData(EQuestSTT.Ordering, EQuestSTT.Ordering, false)]
    public void Only_some_changes_of_a_delivery_quest_respawn_the_field(EQuestSTT before, EQuestSTT after, bool respawns)
    {
        var (from, to) = ((int)before, (int)after);

        // Both lists hold the same quest, so its STT is the only difference. Taking it up or
        // giving it back respawns the field; going straight to Acheive, or staying at Ordering,
        // does not.
        Assert.Equal(respawns, Enter(Save.Early).InGame(() => Game_UI_FieldLauncher.IsFieldAffected(Delivery(from), Delivery(to), 1)));
    }

    [Fact]
    public void Fairy_powder_counts_down_in_minutes_and_seconds_and_still_does_after_the_field_is_entered_again()
    {
        var player = Start(Save.Late);
        player.World.Change(player.Profile, user => user.GiveItems(Powder, 2));
        player.Enter().Travel(1);
        // The save may hold powders of its own, so the count before use is the base for the check
        // that one was spent.
        var powders = player.Stored.Inventory.Bag.Count(item => item.DF == Powder);

        player.OpenMenu("恢復").Tap("妖精之粉").Sees("確定使用妖精之粉嗎？").Tap("確定").Sees("已使用妖精之粉");
        // The pattern takes exactly five characters with a colon in the middle, such as 09:58, and
        // fails on null while no countdown shows.
        player.Until(() => Countdown(player) is [_, _, ':', _, _], "the countdown");
        Assert.Equal(powders - 1, player.Stored.Inventory.Bag.Count(item => item.DF == Powder));

        player.Travel(1, 2);
        player.Until(() => Countdown(player) is [_, _, ':', _, _], "the countdown after entering again");
        player.OpenMenu("妖精之粉").Sees("正在使用妖精之粉。");
    }

    [Fact]
    public void A_refused_sprinkle_spends_nothing_and_tells_nothing_of_powder_used()
    {
        var player = Enter(Save.Late).Travel(1);
        player.World.Switches.Refuse("explore/field/item/Sprinkle", message: "灑不出來");

        player.OpenMenu("恢復").Tap("妖精之粉").Sees("確定使用妖精之粉嗎？").Tap("確定");
        // Watched from the tap to well after the refusal is read, for the banner would come and go meanwhile.
        var told = false;
        // The wait ends at whichever message comes first, and told remembers if it was the one
        // about powder used.
        player.Until(() => (told |= player.CanSee("已使用妖精之粉")) | player.CanSee("灑不出來"), "the refusal").Tap("確認");
        for (var look = 0; look < 40; look++)
            told |= player.Frames(6).CanSee("已使用妖精之粉");

        Assert.False(told);
        // No countdown may have started either.
        Assert.Null(Countdown(player));
    }

    const int Powder = 10510001;

    /// <summary>The launcher's countdown of the powder's time, while it shows.</summary>
    static string? Countdown(Player player) => player.InGame(() =>
        Scenes.Find<FairyPowder>()!.m_scrEndTimeLabelList.Where(label => label.Owner.IsActiveInHierarchy).Select(label => label.Text).FirstOrDefault());

    /// <summary>
    /// Reads the live party anew at each call, so it belongs inside InGame and needs the player's
    /// character to exist.
    /// </summary>
    static IEnumerable<MultiPlay_CharaMemberData> Members() => RealtimeView_MultiPlay.CurrentCharaData!.MemberList.Values;

    static List<QuestDetail> Delivery(int state) => [new() { DF = 300001003, STT = state }];
}
