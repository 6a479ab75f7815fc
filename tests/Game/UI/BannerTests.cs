/*
 * Checks the banners, notices and counters that a scene shows without being asked: which texts
 * come up, in what order, how often and for how long. A typical test builds its object under Root
 * or through Show, hands it messages or state, lets game time pass with Frames or Seconds, and
 * then compares Seen or the component's own fields. The queue tests go through Watch, which turns
 * the passing frames into an ordered list of texts, so they depend on one text being up at a time.
 */
namespace Greenvine.Game.Tests.UI;

public sealed class BannerTests : ScreenTest
{
    [Fact]
    public void Guide_banners_come_one_at_a_time_and_a_batch_is_capped_by_the_slots()
    {
        var guide = Prefab.Spawn<GuideManager>(Game_UI_Common.AlwaysFolder + nameof(GuideManager), Root);
        guide.Init(["a", "b", "c", "d"]);
        // The batch above holds four entries and "d" is expected to be dropped, while this quest,
        // handed over by a call of its own, still gets its turn after "c".
        guide.Init(new MasterQuestInfo { NAME = "藥草" });

        Assert.Equal(["a", "b", "c", "『藥草』已接受！"], Watch(seconds: 8));
        Assert.False(guide.IsMove);
    }

    [Fact]
    public void A_quest_reached_with_its_detail_is_announced_as_reached_not_as_cleared()
    {
        var guide = Prefab.Spawn<GuideManager>(Game_UI_Common.AlwaysFolder + nameof(GuideManager), Root);
        // The second argument decides the wording: with a QuestDetail the quest is announced as
        // 已達成, and the list overload below, which carries none, gives 已完成.
        guide.Init(new QuestComplete { QST = new() { NAME = "藥草" } }, new QuestDetail());
        guide.Init([new QuestComplete { QST = new() { NAME = "圍牆" } }]);

        Assert.Equal(["『藥草』已達成！", "『圍牆』已完成！"], Watch(seconds: 6));
    }

    [Fact]
    public void The_status_spawner_hands_out_the_currency_bar_it_put_under_its_root()
    {
        var root = Root.AddChild("StatusRoot");
        var spawner = new SceneObject("Spawner");
        spawner.SetActive(false);
        var status = spawner.Add(new SpawnerPlayerStatus { m_trRoot = root });
        spawner.SetActive(true);

        var bar = status.GetUIStatus();
        Assert.NotNull(bar);
        Assert.Same(root, bar!.Owner.Parent);
    }

    [Fact]
    public void Withdrawing_the_shown_message_does_not_cost_the_next_one_its_turn()
    {
        var information = Prefab.Spawn<InformationManager>("System/Services/InformationManager", Root);
        information.Init("joined", 1);
        information.Init("notice", 0);
        information.Init("left", 1);
        Settle();
        // Withdraws by the number given to Init, so "joined", already on screen, and "left", still
        // waiting, both go. "notice" was queued under 0 and must still be shown.
        information.Clear(1);
        Frames(1);

        Assert.Equal(["notice"], Watch(seconds: 4));
        Assert.False(information.IsMove);
    }

    [Fact]
    public void The_indicator_blocks_taps_until_shortly_after_the_last_request()
    {
        var probe = Show<Probe>((ui, probe) => ui.Button("go", onTap: probe.OnTap));
        Prefab.Spawn<ConnectingIcon>("System/Services/ConnectingIcon", Root);
        ConnectingIcon.DispRequest("加   載   中");
        Frames(1);
        Tap("go");
        Assert.Empty(probe.Heard);

        // The block wears off with time and needs no call to end it: 0.3 seconds without a new
        // request are enough for the same tap to arrive.
        Seconds(0.3f);
        Tap("go");
        Assert.Single(probe.Heard);
    }

    /// <summary>
    /// Half steps are rounded upward in value: 75 on the way to 100 gives 87.5 and shows 88, 25 on
    /// the way to 0 gives 12.5 and shows 13. A gap of 4 is still halved, but a gap of 3 or 2 is
    /// closed in one step, as in 97 to 100 and 2 to 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, "50 75 88 94 97 100")]
    [InlineData(100, 0, "50 25 13 7 4 2 0")]
    [InlineData(99_999_990, 99_999_999, "99,999,995 99,999,997 99,999,999")]
    public void Counters_roll_half_way_in_each_frame(int displayed, int target, string steps)
    {
        var bar = Root.Add<Game_UI_Status_Base>();
        var label = Root.AddChild("Counter").Add<Label>();
        var moving = target > displayed ? bar.m_sAddColor : bar.m_sDecColor;
        foreach (var step in steps.Split(' '))
        {
            // Lerp moves displayed by reference, so each pass starts from the last result. The
            // frame that reaches the target is already back in the default colour.
            bar.Lerp(label, ref displayed, target);
            Assert.Equal((step, displayed == target ? bar.m_sDefaultColor : moving), (label.Text, label.Color));
        }
    }

    [Fact]
    public void The_currency_bar_waits_for_the_tutorial_and_writes_every_counter_at_once()
    {
        TutorialManager.Instance.SetAllFlag(false);
        var bar = Show<Game_UI_Status>(Game_UI_Status.Build);
        Assert.Empty(Seen);

        TutorialManager.Instance.SetAllFlag(true);
        // Two counters are asked for and two texts are seen, yet this one must lose its stale text
        // as well.
        bar.m_sEtc!.Text = "stale";
        bar.Init(ether: true, call: false, spoon: true);
        Assert.Equal(["0", "0"], Seen);
        Assert.Equal("0", bar.m_sEtc.Text);
    }

    [Fact]
    public void The_deepest_background_is_drawn_and_among_equals_the_earliest()
    {
        Widget[] boxes = [Background(2), Background(5), Background(5)];
        Assert.Equal([false, true, false], boxes.Select(box => box.Enabled));

        // Hiding the winner has to hand the drawing over at once, without a frame in between.
        boxes[1].Owner.SetActive(false);
        Assert.True(boxes[2].Enabled);

        Widget Background(int depth)
        {
            var box = Root.AddChild("Background").Add<ColorBox>();
            box.Owner.Add(new UIBackground { m_iDepth = depth });
            return box;
        }
    }

    [Fact]
    public void The_guide_strip_shows_due_notices_as_often_as_they_may_be_shown()
    {
        State.NoticeInfoList =
        [
            new() { ID = 1, MSG = "twice", PRIO = -1, CNT = 2 },
            new() { ID = 2, MSG = "over", PRIO = 1, STRT = "1990-01-01 00:00:00", END = "1990-01-02 00:00:00" },
            new() { ID = 3, MSG = "undated", PRIO = 2, STRT = "soon", END = "" },
        ];
        var strip = Show<GuideTop>(GuideTop.Build);
        Frames(1);
        Assert.Equal("twice", strip.m_text1.Text);

        // Long enough for the first notice to use up its CNT of 2 and stop. The third has no CNT
        // and dates that cannot be read, so it keeps coming round, while the second, whose period
        // is past, is not counted once.
        Seconds(120);
        Assert.Equal((2, 0), (State.GetCntNoticeInfo(1), State.GetCntNoticeInfo(2)));
        Assert.True(State.GetCntNoticeInfo(3) > 2);
    }

    [Fact]
    public void One_short_entry_stands_still()
    {
        var strip = Show<GuideTop>(GuideTop.Build);
        Seconds(6);
        Assert.Contains(strip.m_notOrderMessage, Seen);
        Assert.Equal(strip.m_forwardTextPosIcon, strip.m_text1.Owner.LocalPosition);
    }

    /// <summary>The texts that come up, in order; two at once fail the test.</summary>
    static List<string> Watch(float seconds)
    {
        var shown = new List<string>();
        for (var time = 0f; time < seconds; time += EngineLoop.FrameSeconds)
        {
            Frames(1);
            // SingleOrDefault throws when two texts are up. A text that stays for many frames is
            // added once, which also means that the same text twice in a row would count as one.
            if (Seen.SingleOrDefault() is { } text && shown.LastOrDefault() != text)
                shown.Add(text);
        }
        return shown;
    }
}
