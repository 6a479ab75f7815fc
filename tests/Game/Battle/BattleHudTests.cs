/*
 * Drives the battle HUD's widgets against the Battle and Participant records that the base class
 * provides, and checks both what a widget shows and what it writes back. Small widgets are put
 * together from bare scene objects, while larger ones are authored as a template by their own
 * Build method and then cloned or spawned. Tests move time on with Frames and hand over sent
 * messages with Deliver, so a result that needs either is read after that call. Several tests also
 * replace static master tables before the widget that reads them is made.
 */
using Step = Greenvine.Game.BattleSkillGaugeListItem.ESkillGaugeStep;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The battle HUD's rules: reserving and withdrawing skills, the queue's order, and a lost battle's outcome.</summary>
public sealed class BattleHudTests : BattleTest
{
    public BattleHudTests()
    {
        TutorialManager.Instance.SetAllFlag(true);
        // Under this strategy a tap may reserve a skill and also withdraw it, which the
        // reservation tests rely on. The test that compares strategies overwrites it.
        Participant.NowStrategy = (int)eStrategyKind.eSkillBan;
    }

    Member ArmedAlly()
    {
        var ally = Ally();
        // Two separate skills fill slots 0 and 1, and both gauges stand at 100, so either slot can
        // be reserved straight away.
        var (strike, burst) = (Skill(EBattleEffectKind.eDAMAGE, 1), Skill(EBattleEffectKind.eDAMAGE, 2));
        ally.CharaMemberData!.SetActiveSkillID(0, strike.id);
        ally.CharaMemberData!.SetActiveSkillID(1, burst.id);
        (ally.SP0, ally.SP1) = (100, 100);
        return ally;
    }

    static BattleSkillGaugeListItem Gauge(Member member, int index)
    {
        var row = new SceneObject("Row");
        var item = row.AddChild("Item").Add<BattleSkillGaugeListItem>();
        item.m_button = item.Owner.AddChild("Skill_Btn");
        item.m_slider = item.Owner.Add<ProgressBar>();
        item.m_longTapParentObj = item.Owner.AddChild("InfoRoot");
        // Init comes last, once the button, slider and balloon parent are in place; the balloon in
        // m_longTapObj is there to read afterwards.
        item.Init(member, index);
        return item;
    }

    // The room confirms a reservation on the owner's HUD; without one here, the test does it.
    void Confirm(BattleSkillGaugeListItem item)
    {
        // The tap's message is handed over before the gauge changes its step, in the same order as
        // when a room confirms it.
        Deliver();
        item.ChangeStep(Step.Reserve, item.GetMember()!.UniqueID, item.m_index);
    }

    [Fact]
    public void A_second_tap_withdraws_only_the_members_first_open_reservation()
    {
        var ally = ArmedAlly();
        var (first, second) = (Gauge(ally, 0), Gauge(ally, 1));
        first.DidTapSkill(false);
        Confirm(first);
        second.DidTapSkill(false);
        Confirm(second);
        Assert.Equal([0, 1], Battle.InterruptSkillList.Values.Select(order => order.skillNO));

        // Slot 0's order is still open and stands ahead of slot 1's, so this tap changes nothing:
        // the gauge stays at Reserve and neither order is marked as cancelled.
        second.DidTapSkill(false);
        Deliver();
        Assert.Equal(Step.Reserve, second.GetStep());
        Assert.DoesNotContain(Battle.InterruptSkillList.Values, order => order.cancel);

        // Withdrawing does not remove the order. It stays in InterruptSkillList with its cancel
        // flag set, and the gauge goes to CancelWait.
        first.DidTapSkill(false);
        Deliver();
        Assert.Equal(Step.CancelWait, first.GetStep());
        Assert.Equal([true, false], Battle.InterruptSkillList.Values.Select(order => order.cancel));
    }

    [Fact]
    public void A_long_press_shows_the_skills_balloon_and_letting_go_plays_it_out_before_it_hides()
    {
        var gauge = Gauge(ArmedAlly(), 0);
        var balloon = gauge.m_longTapObj!;
        // Letting go without a press before it must leave the balloon hidden.
        gauge.ClearLongTapSkill();
        Assert.False(balloon.IsActive);

        gauge.DidLongTapSkill();
        Assert.True(balloon.IsActive);
        Assert.Contains(gauge.m_skill!.name, balloon.GetAllBelow<Label>().Select(label => label.Text));

        gauge.ClearLongTapSkill();
        Assert.True(balloon.IsActive);
        // Stops at the first frame that finds the balloon hidden. The limit of 120 frames makes a
        // balloon that stays open fail the assertion below instead of looping without end.
        for (var frame = 0; frame < 120 && balloon.IsActive; frame++)
            Frames(1);
        Assert.False(balloon.IsActive);

        gauge.DidLongTapSkill();
        Assert.True(balloon.IsActive);
    }

    [Theory]
    [InlineData(eStrategyKind.eFullPower, Step.Reserve)]
    [InlineData(eStrategyKind.eNormalAttack, Step.CancelWait)]
    public void Only_a_strategy_that_leaves_skills_to_the_player_lets_a_tap_withdraw(eStrategyKind strategy, Step after)
    {
        // Replaces the constructor's strategy before the gauge is made. With eFullPower the second
        // tap leaves the reservation as it is, and with eNormalAttack it starts the withdrawal.
        Participant.NowStrategy = (int)strategy;
        var gauge = Gauge(ArmedAlly(), 0);
        gauge.DidTapSkill(false);
        Confirm(gauge);

        gauge.DidTapSkill(false);

        Assert.Equal(after, gauge.GetStep());
    }

    [Fact]
    public void A_sixth_reservation_of_the_battle_is_refused()
    {
        // Three allies with two skills each give six gauges, and no slot is tapped twice, so the
        // refusal comes from the number of orders in the battle and not from a repeated tap.
        var gauges = Enumerable.Range(0, 3).Select(_ => ArmedAlly()).SelectMany(ally => new[] { Gauge(ally, 0), Gauge(ally, 1) }).ToList();
        foreach (var gauge in gauges)
        {
            gauge.DidTapSkill(false);
            // Delivered after each tap, so that the list holds the earlier orders when the next
            // gauge is tapped.
            Deliver();
        }

        Assert.Equal(5, Battle.InterruptSkillList.Count);
        Assert.Equal(Step.Accept, gauges[^1].GetStep());
    }

    [Fact]
    public void A_turn_icon_moves_up_for_a_member_who_stands_and_slides_out_once_the_member_is_down()
    {
        var strip = Templates.Author(() =>
        {
            var ui = new Layout<BattleTurnIconManger>(SceneObject.NewTemplate("Turns"));
            BattleTurnIconManger.Build(ui, ui.Part);
            ui.Finish();
            return ui.Part;
        }).Clone();
        // The clone gets one frame to start up before its resting position is read.
        Frames(1);
        var ally = ArmedAlly();
        var icon = strip.m_targetIconList_Multi[1];
        var home = icon.Owner.Position;

        // The second entry belongs to the icon at index 1, which therefore plays its up move.
        strip.Move([new(ally, 0), new(ally, 1)]);
        Assert.Same(icon.m_vsAnimList[(int)BattleTurnIcon_MultiPlay.EAnimKind.eUP], icon.m_sAnim);
        Assert.False(icon.m_sAnim!.IsAnimEnd);
        // Pushes the icon 30 units off its place while the move is running. That it stands at home
        // 30 frames later shows that the move ends by putting it back, not merely that it never
        // left.
        icon.Owner.Position += new Vector3(0, 30, 0);
        Frames(30);
        Assert.Equal(home, icon.Owner.Position);

        // An icon that has not slid in ignores a slide out, so it slides in first. With the
        // member's life at 0, UpdateIcon then picks the slide out by itself and clears the flag.
        icon.StartAnim_In();
        ally.BattleCharaData!.life_Now = 0;
        icon.UpdateIcon(ally, 0, 1);
        Assert.Same(icon.m_vsAnimList[(int)BattleTurnIcon_MultiPlay.EAnimKind.eSLIDEOUT], icon.m_sAnim);
        Assert.False(icon.m_bInOut_InFlag);
    }

    [Fact]
    public void A_turn_icon_plays_each_move_by_name_slides_out_only_once_it_has_slid_in_and_comes_home_after_its_up_move()
    {
        var strip = Templates.Author(() =>
        {
            var ui = new Layout<BattleTurnIconManger>(SceneObject.NewTemplate("Turns"));
            BattleTurnIconManger.Build(ui, ui.Part);
            ui.Finish();
            return ui.Part;
        }).Clone();
        Frames(1);
        var icon = strip.m_targetIconList_Multi[2];
        // The list of moves is indexed by the numeric value of EAnimKind, so the order of the list
        // has to match the order of the enum.
        UITweenReset Move(BattleTurnIcon_MultiPlay.EAnimKind kind) => icon.m_vsAnimList[(int)kind];
        var home = icon.Owner.Position;

        icon.StartAnim_Light();
        Assert.Same(Move(BattleTurnIcon_MultiPlay.EAnimKind.eLIGHT), icon.m_sAnim);
        Assert.False(icon.m_sAnim!.IsAnimEnd);

        // Not slid in, it has nothing to slide out of.
        icon.StartAnim_Out();
        Assert.Same(Move(BattleTurnIcon_MultiPlay.EAnimKind.eLIGHT), icon.m_sAnim);
        icon.StartAnim_In();
        icon.StartAnim_Out();
        Assert.Same(Move(BattleTurnIcon_MultiPlay.EAnimKind.eSLIDEOUT), icon.m_sAnim);
        Assert.False(icon.m_bInOut_InFlag);

        // The up move does not ask for the slid-in flag: it plays here although the icon has just
        // slid out.
        icon.StartAnim_UP();
        Assert.Same(Move(BattleTurnIcon_MultiPlay.EAnimKind.eUP), icon.m_sAnim);
        icon.Owner.Position += new Vector3(0, 30, 0);
        Frames(30);
        Assert.Equal(home, icon.Owner.Position);
    }

    /// <summary>
    /// Authors a manager template through its own Build method and hands out a clone. Finish has to
    /// close the layout before the part is returned and cloned.
    /// </summary>
    static Game_UI_LifeGauge_Manager Gauges() => Templates.Author(() =>
    {
        var ui = new Layout<Game_UI_LifeGauge_Manager>(SceneObject.NewTemplate("Gauges"));
        Game_UI_LifeGauge_Manager.Build(ui, ui.Part);
        ui.Finish();
        return ui.Part;
    }).Clone();

    [Theory]
    [InlineData(Game_UI_LifeGauge_Manager.eGaugeKind.Player_Normal, Game_UI_LifeGauge_Manager.eIconKind.My_Player, true, true)]
    [InlineData(Game_UI_LifeGauge_Manager.eGaugeKind.Player_Normal, Game_UI_LifeGauge_Manager.eIconKind.Other_Player, true, false)]
    [InlineData(Game_UI_LifeGauge_Manager.eGaugeKind.Player_Normal, Game_UI_LifeGauge_Manager.eIconKind.NPC_Player, false, false)]
    [InlineData(Game_UI_LifeGauge_Manager.eGaugeKind.Enemy_Boss, Game_UI_LifeGauge_Manager.eIconKind.Enemy, false, false)]
    public void A_gauge_made_by_kind_takes_its_plate_by_the_gauge_kind_and_a_player_s_colour_mark_by_the_icon_kind(
        Game_UI_LifeGauge_Manager.eGaugeKind kind, Game_UI_LifeGauge_Manager.eIconKind icon, bool marked, bool mine)
    {
        var manager = Gauges();
        var member = kind == Game_UI_LifeGauge_Manager.eGaugeKind.Player_Normal ? Ally() : Enemy();

        // The closing 2 is the index of the player's colour in m_acMarkColor, checked at the end
        // of the test.
        var gauge = manager.MakeLifeGauge(kind, icon, 7, member, 2);

        var life = gauge.Get<Game_UI_LifeGauge_Base>()!;
        // A clone's name carries the suffix "(Clone)", so it is stripped before the comparison
        // with the name of the plate it was cloned from.
        Assert.Equal(kind == Game_UI_LifeGauge_Manager.eGaugeKind.Player_Normal ? manager.m_lifeGauge_Player.Name : manager.m_lifeGauge_Enemy.Name,
            gauge.Name.Replace("(Clone)", ""));
        Assert.Same(member.BattleCharaData, life.m_targetBattleCharaData);
        // A player's plate must have the turn corner that holds the marks. An enemy's plate may
        // lack it, and then there are no marks left to check.
        var turn = gauge.Find("Chara_Action_Turn");
        Assert.True(turn != null || kind != Game_UI_LifeGauge_Manager.eGaugeKind.Player_Normal, "a player's plate has its turn corner");
        if (turn == null)
            return;
        var colour = turn.Find("Chara_Color_Mark")!;
        // The colour mark shows for both human kinds, the own mark for My_Player alone, and an
        // NPC's plate shows neither.
        Assert.Equal((marked, mine), (colour.IsActive, turn.Find("Chara_My_Mark")!.IsActive));
        if (marked)
            Assert.Equal(life.m_acMarkColor[2], Widget.On(colour).Color);
    }

    /// <summary>
    /// Where the parties of several players crowd the stage, a plate is drawn as narrow as its name: the name stays whole beside its level,
    /// the bars and marks keep their places at the plate's ends, and the plate comes back to its full width as it was.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_narrowed_plate_fits_its_name_beside_its_level_with_its_marks_at_its_ends_and_widens_again(bool ally)
    {
        var gauge = Gauges().MakeLifeGauge(ally ? Ally() : Enemy())!;
        var life = gauge.Get<Game_UI_LifeGauge_Base>()!;
        life.SetDrawUI(true);
        life.SetLockOnMark(true);
        life.m_textLabel_CharaName.Text = "小藤";
        // Measures a node in the plate's own space, so the numbers compare the parts with one
        // another wherever the plate stands.
        Box In(SceneObject node) => Spaces.WidgetBounds(node, gauge);
        var (body, name, level) = (gauge.Find("Body")!, life.m_textLabel_CharaName.Owner, life.m_textLabel_Level.Owner);
        var turn = gauge.Find("Chara_Action_Turn");
        SceneObject[] left = ally ? [turn!, life.m_lockOnMark] : [life.m_lockOnMark, life.m_iconColor!.Owner];
        SceneObject[] right = ally ? [level] : [level, life.m_weakIcon!.Owner];
        var wide = In(body);
        // Each gap is measured from the plate's end that the mark belongs to. Equal gaps before
        // and after narrowing therefore mean that the mark moved along with that end, although its
        // distance from the other end has shrunk.
        var (lefts, rights) = (left.Select(mark => In(mark).Min.X - wide.Min.X).ToArray(), right.Select(mark => wide.Max.X - In(mark).Max.X).ToArray());

        life.Narrow(true);
        var narrow = In(body);
        Assert.True(narrow.Width < wide.Width - 80, $"the plate narrowed from {wide.Width} to {narrow.Width}");
        // Narrowing may not be bought by cutting the text: the two-character name has to stay
        // whole and still end before the level begins.
        Assert.False(life.m_textLabel_CharaName.IsCut);
        Assert.True(In(name).Max.X < In(level).Min.X, "the name lies before its level");
        Assert.Equal(lefts, left.Select(mark => In(mark).Min.X - narrow.Min.X).ToArray(), new FloatTolerance(0.01f));
        Assert.Equal(rights, right.Select(mark => narrow.Max.X - In(mark).Max.X).ToArray(), new FloatTolerance(0.01f));
        foreach (var bar in new[] { life.m_lifeGauge_Fast, life.m_lifeGauge_Log })
            Assert.True(narrow.Contains(In(bar.Background!.Owner).Min) && narrow.Contains(In(bar.Background!.Owner).Max), "the bars lie on the plate");

        life.Narrow(false);
        // The plate has to come back to exactly its first bounds, while the marks may differ by
        // 0.01 from rounding.
        Assert.Equal(wide, In(body));
        Assert.Equal(lefts, left.Select(mark => In(mark).Min.X - wide.Min.X).ToArray(), new FloatTolerance(0.01f));
    }

    sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => Math.Abs(x - y) <= tolerance;
        /// <summary>
        /// Two values within the tolerance count as equal and so must share a hash code. Rounding
        /// could split such a pair, for example 0.999 and 1.001, so every value gets the same code.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Fact]
    public void One_state_s_icon_is_added_once_and_taken_away_again()
    {
        // Gives states 1 and 2 an icon each, so that asking for one can be told apart from asking
        // for the other.
        MasterData.AbnormalState = new() { List = [new() { id = 1, icon = "state_sleep" }, new() { id = 2, icon = "state_poison" }] };
        var manager = Gauges();
        var gauge = manager.MakeLifeGauge(Ally())!;
        var life = gauge.Get<Game_UI_LifeGauge_Base>()!;

        life.SetAbnormalStateIcon(true, 2);
        // Repeats the call for a state that is already shown: there must still be a single child
        // named State_2.
        life.SetAbnormalStateIcon(true, 2);
        Assert.Equal((true, false), (life.IsIcon(2), life.IsIcon(1)));
        Assert.Single(life.m_abnormalStateIcon.Children, child => child.Name == "State_2");

        life.SetAbnormalStateIcon(false, 2);
        Frames(1);
        Assert.False(life.IsIcon(2));
        // State 1 was never added, and taking it away must pass without an error.
        life.SetAbnormalStateIcon(false, 1);
        Assert.False(life.IsIcon(1));
    }

    [Fact]
    public void A_list_of_lines_opens_a_stack_of_bubbles_over_the_gauge_with_the_tail_on_the_first_and_closes_it_again()
    {
        var manager = Templates.Author(() =>
        {
            var ui = new Layout<Game_UI_LifeGauge_Manager>(SceneObject.NewTemplate("Gauges"));
            Game_UI_LifeGauge_Manager.Build(ui, ui.Part);
            ui.Finish();
            return ui.Part;
        }).Clone();
        var gauge = manager.m_lifeGauge_Player.Clone(manager.Owner);
        gauge.SetActive(true);
        var life = gauge.Get<Game_UI_LifeGauge_Base>()!;
        // The gauge gets a record with a model before the first frame, since it is driven here
        // without a real battle member.
        life.m_targetBattleCharaData = new BattleCharaData("露娜", true) { targetObj = new SceneObject("Model") };
        Frames(1);

        life.SetSerif(["打個小盹", "堅守"]);
        var root = life.m_serif00RootObject!;
        Assert.True(root.IsActive);
        var lines = root.Children.Where(line => line.IsActive).ToList();
        // The first line takes the child with the highest number, 5, and the next one takes 4. The
        // order of the children is thus the order of the lines.
        Assert.Equal(["5", "4"], lines.Select(line => line.Name));
        Assert.Equal(["打個小盹", "堅守"], lines.Select(line => line.GetBelow<Label>()!.Text));
        // A bubble is as wide as its text needs: 23 for each character plus 40, so four characters
        // give 132 and two give 86.
        Assert.Equal([23 * 4 + 40, 23 * 2 + 40], lines.Select(line => Widget.On(line.Find("Chara_Serif_Base")!).Width));
        Assert.Equal([true, false], lines.Select(line => line.Find("Chara_Serif_Base/fukidashi")!.IsActive));

        // A new list replaces the old one instead of adding to it. One frame passes before the
        // children are read, so that the old lines are gone.
        life.SetSerif(["踏實"]);
        Frames(1);
        Assert.Equal(["踏實"], root.Children.Where(line => line.IsActive).Select(line => line.GetBelow<Label>()!.Text));
        // Without another call the bubble closes by itself within these frames.
        Frames(150);
        Assert.DoesNotContain(root.Children, line => line.IsActive);

        life.SetSerif(["打個小盹"]);
        // Switching off early leaves the root with its one lasting child, m_serif00Object, from
        // which the two texts are not to remain behind.
        life.SetSerifOff();
        Frames(1);
        Assert.Equal([life.m_serif00Object!], root.Children);
    }

    [Fact]
    public void A_gauge_hides_once_its_member_has_been_down_for_a_while_and_still_is_and_watching_makes_no_garbage()
    {
        var manager = Templates.Author(() =>
        {
            var ui = new Layout<Game_UI_LifeGauge_Manager>(SceneObject.NewTemplate("Gauges"));
            Game_UI_LifeGauge_Manager.Build(ui, ui.Part);
            ui.Finish();
            return ui.Part;
        }).Clone();
        var gauge = manager.m_lifeGauge_Enemy.Clone(manager.Owner);
        gauge.SetActive(true);
        var record = new BattleCharaData("史萊姆", false) { targetObj = new SceneObject("Model"), life_Max = 10, life_Now = 10 };
        gauge.Get<Game_UI_LifeGauge_Base>()!.m_targetBattleCharaData = record;
        Frames(1);

        // Down for a while and up again before any of those frames' waits is over: the gauge stays.
        record.life_Now = 0;
        Frames(42);
        // Life returns after 42 frames at zero. The gauge is checked 60 frames later, so a wait
        // left over from the fall would have hidden it by then.
        record.life_Now = 3;
        Frames(21);
        var standing = LeastMadeIn(39);
        Assert.True(gauge.IsActive);

        // The wait starts afresh with this fall: after 2 + 39 = 41 frames the gauge is still
        // there, and after 9 more, 50 in all, it is hidden.
        record.life_Now = 0;
        Frames(2);
        // Counted over 39 frames, the same number as for the standing member, so that the two
        // figures can be compared.
        var fallen = LeastMadeIn(39);
        Assert.True(gauge.IsActive);
        Frames(9);
        Assert.False(gauge.IsActive);
        // No more than the frames of the standing member, give or take what the test's own frames make.
        Assert.InRange(fallen, 0, standing + 256);
    }

    // What the frames make on this thread, the least of the two halves of them: a frame that now and then carries work that is not the
    // gauge's, such as a message handed over from another thread, is in one half at most.
    static long LeastMadeIn(int frames)
    {
        // Made before the first count is read, so the array itself does not add to the result.
        var halves = new long[2];
        for (var half = 0; half < 2; half++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            // The second half takes the odd frame: 39 splits into 19 and 20. Callers rely on
            // exactly the given number of frames going by.
            Frames(half == 0 ? frames / 2 : frames - frames / 2);
            halves[half] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return Math.Min(halves[0], halves[1]);
    }

    /// <summary>
    /// A gauge shows its member's life from its first frame, as one made for a member who joins a battle already under way is: its bars
    /// neither start empty nor dip, and only a blow moves them, the front one at once and the back one after its wait.
    /// </summary>
    [Theory]
    [InlineData(130, 130)]
    [InlineData(39, 130)]
    public void A_new_gauge_shows_its_members_life_from_its_first_frame_and_only_a_blow_moves_its_bars(int life, int max)
    {
        var manager = Templates.Author(() =>
        {
            var ui = new Layout<Game_UI_LifeGauge_Manager>(SceneObject.NewTemplate("Gauges"));
            Game_UI_LifeGauge_Manager.Build(ui, ui.Part);
            ui.Finish();
            return ui.Part;
        }).Clone();
        var gauge = manager.m_lifeGauge_Player.Clone(manager.Owner);
        gauge.SetActive(true);
        var record = new BattleCharaData("蘿莎", true) { targetObj = new SceneObject("Model"), life_Max = max, life_Now = life };
        var bars = gauge.Get<Game_UI_LifeGauge_Base>()!;
        // The record is attached before the first frame, so the bars have a life to show from the
        // start.
        bars.m_targetBattleCharaData = record;

        var drawn = new List<(float Front, float Back)>();
        // Keeps the value of every frame and not just the last, so a bar that starts empty or dips
        // for one frame is caught too.
        for (var frame = 0; frame < 5; frame++)
        {
            Frames(1);
            drawn.Add((bars.m_lifeGauge_Fast.Value, bars.m_lifeGauge_Log.Value));
        }
        var whole = (float)life / max;
        Assert.All(drawn, bar => Assert.Equal((whole, whole), bar));

        // Cuts life to a third in whole numbers: 130 becomes 43, and 39 becomes 13, which is 0.1
        // of 130.
        record.life_Now = life / 3;
        Frames(1);
        // After one frame the front bar has left its old value by at least 0.01 and may be
        // anywhere down to the new one, while the back bar has not moved.
        Assert.InRange(bars.m_lifeGauge_Fast.Value, (float)record.life_Now / max, whole - 0.01f);
        Assert.Equal(whole, bars.m_lifeGauge_Log.Value);
        // Long enough for the back bar's wait and for both bars to arrive at the new share.
        Frames(90);
        Assert.Equal((float)record.life_Now / max, bars.m_lifeGauge_Fast.Value, 0.001f);
        Assert.Equal((float)record.life_Now / max, bars.m_lifeGauge_Log.Value, 0.001f);
    }

    [Fact]
    public void The_queue_shows_skills_before_items_and_marks_the_first()
    {
        var ally = ArmedAlly();
        var queue = new SceneObject("Queue").Add<BattleSkillReserveManager>();
        queue.Owner.Add(new Grid { SortByName = true });
        queue.Init();

        queue.AddReserveSkill(ally, 0, 0);
        Assert.Equal(["0000"], Marked(queue));
        queue.AddReserveItem(Participant, Item(ECategory.eBOMB), 0);
        queue.AddReserveSkill(ally, 1, 1);
        // A name is 0 for a skill or 1 for an item, followed by a running number. The list keeps
        // the order of adding, but sorting by name gives 0000, 0002, 1001, which puts the later
        // skill before the item.
        Assert.Equal(["0000", "1001", "0002"], queue.ReserveUiList.Select(entry => entry.Name));
        Assert.Equal(["0000"], Marked(queue));

        // Takes the entry that is first by name, so the mark goes to 0002 next and skips the item
        // that was added earlier.
        queue.DeleteReserve();
        Frames(1);
        Assert.Equal(["0002"], Marked(queue));
        queue.DeleteReserve();
        Frames(1);
        Assert.Equal(["1001"], Marked(queue));
        queue.DeleteReserve();
        // The last two calls find one entry between them, so the second one meets an empty queue
        // and must do nothing.
        queue.DeleteReserve();
        Assert.Empty(queue.ReserveUiList);
    }

    /// <summary>
    /// Returns all marked names instead of the first, so that a mark left behind on an older entry
    /// would show up.
    /// </summary>
    static List<string> Marked(BattleSkillReserveManager queue) =>
        [.. queue.ReserveUiList.Where(entry => entry.Find("Skill_Rec_Info_Tween/Next_Mark")!.IsActive).Select(entry => entry.Name)];

    [Fact]
    public void A_guest_that_gives_up_takes_only_itself_out_of_the_battle()
    {
        var own = ArmedAlly();
        Participant.IsOwner = false;
        // Another guest stands before this one, so that taking out the first guest would take out the wrong one.
        var (host, other, mine) = (Own.ID + 1, Own.ID + 2, Participant);
        // The own record is put back behind the host and the other guest, with mine holding it in
        // the meantime.
        Battle.CharaList.Remove(Own.ID);
        Battle.CharaList[host] = new MultiPlay_BattleCharaData(host) { IsOwner = true };
        Battle.CharaList[other] = new MultiPlay_BattleCharaData(other);
        Battle.CharaList[Own.ID] = mine;
        var dialog = new SceneObject("Dialog").Add<BattleContinue>();
        dialog.m_Tween = dialog.Owner.Add<UITweenReset>();

        dialog.Annihilated();

        Assert.Equal([host, other], Battle.CharaList.Keys);
        Assert.DoesNotContain(own, Battle.Members);
        // The two flags are read together: a choice has been made, and it was not to continue.
        Assert.True(dialog.m_isContinueSelect);
        Assert.False(dialog.m_isContinue);
    }

    [Fact]
    public void The_second_ask_of_a_paid_continue_puts_its_question_alone_where_the_counts_were_and_going_back_brings_them_again()
    {
        var dialog = Prefab.Spawn<BattleContinue>(BattleContinue.TemplatePath, new SceneObject("Root") { Layer = Layers.UI });
        (dialog.m_battleData, dialog.m_count, dialog.m_sceneBefore) = (Battle, 90, BattleContinue.ContinueScene.GiveUp);
        // The scene before and the scene after differ, so the dialog still has a change to
        // ReviveCall to make. The frame below lets it happen before the counts are read.
        dialog.m_sceneAfter = BattleContinue.ContinueScene.ReviveCall;
        // Joins the text of every visible label below the continue root each time it is called. An
        // exact match with the question therefore also proves that no count is left beside it.
        var row = () => string.Join(" ", dialog.m_ContinueRoot.GetAllBelow<Label>().Where(label => label.Owner.IsActiveInHierarchy).Select(label => label.Text));
        Frames(1);
        var counts = row();
        Assert.StartsWith("剩餘繼續次數", counts);

        dialog.DidTapCallYes();
        Frames(1);
        Assert.Equal("確定要繼續嗎？", row());

        dialog.DidTapCallConfNo();
        Frames(1);
        Assert.Equal(counts, row());
    }

    [Fact]
    public void A_continue_stands_the_party_up_in_time_for_the_soonest_enemy_and_takes_one_continue()
    {
        var (first, second) = (Ally(), Ally());
        var (slow, quick) = (Enemy(), Enemy());
        (slow.ActionTime, quick.ActionTime) = (50, 20);
        foreach (var ally in new[] { first, second })
        {
            (ally.HP, ally.SP0, ally.SP1, ally.ActionTime) = (0, 10, 0, 90);
            Afflict(ally, Poison);
        }
        // Starts at 3 so that one continue taken for two revived allies shows as 2, and one taken
        // for each would show as 1.
        Battle.ContinueLeft = 3;
        var dialog = new SceneObject("Dialog").Add<BattleContinue>();
        dialog.m_Tween = dialog.Owner.Add<UITweenReset>();
        // Put into the list by hand, to show that a continue both destroys the effect and empties
        // the list.
        var effect = dialog.Owner.AddChild("Withdrawal");
        dialog.m_effectList.Add(effect);

        dialog.Continue((int)EWealthKind.eCALL);

        Assert.All(new[] { first, second }, ally =>
        {
            Assert.Equal((ally.HPMax, 100f, 100f), (ally.HP, ally.SP0, ally.SP1));
            // Both allies get the wait of the enemy that acts soonest, the one at 20 and not the
            // one at 50, whatever their own time of 90 was.
            Assert.Equal(quick.ActionWait, ally.ActionWait, 3);
            Assert.Empty(ally.GetStateList());
        });
        Assert.Equal((2, true, true, true), (Battle.ContinueLeft, effect.IsDestroyed, dialog.m_isContinue, dialog.m_isContinueSelect));
        Assert.Empty(dialog.m_effectList);
    }

    [Fact]
    public void A_pause_sheet_with_more_rows_than_it_shows_scrolls_them_inside_its_own_box()
    {
        // The battle's ranking and enemy numbers below match this entry, 5 and 77, which lets the
        // sheet find the twelve rules.
        MasterData.AdventBattle.RankingList = [new() { ID = 5, EnemyList = [new() { DF = 77, ScoreList = [.. Enumerable.Range(0, 12).Select(
            number => new AdventBattleScore { eKind = EBattleScoreKind.eTOTAL_DAMAGE, name = $"rule{number}", score = 1 })] }] }];
        (Battle.IsAdventBattle, Battle.AdventRankingID, Battle.AdventEnemyDF) = (true, 5, 77);
        var pause = new SceneObject("Pause").Add<BattlePauseManager>();
        pause.Init();
        pause.ButtonClick();
        Frames(2);

        var view = pause.m_dialog!.Find("Achieve_Wid/Scroll View")!.Get<ScrollView>()!;
        Assert.True(view.CanScroll, "Twelve rows are more than the sheet shows at once.");
        Assert.True(view.Panel.Clips, "Rows beyond the view are clipped, not drawn over the penalties.");
    }

    [Fact]
    public void The_pause_sheet_holds_the_battle_shows_the_tables_rows_and_stays_after_a_retire_answered_no()
    {
        var present = ArmedAlly().CharaMemberData!.DF;
        // The first two rules differ in their border alone: one names the character who is present
        // and the other a number one higher. The last two kinds are penalties and go to a grid of
        // their own.
        List<AdventBattleScore> rows =
        [
            new() { eKind = EBattleScoreKind.eUSE_CHAR, name = "with", score = 300, border = present },
            new() { eKind = EBattleScoreKind.eUSE_CHAR, name = "without", score = 200, border = present + 1 },
            new() { eKind = EBattleScoreKind.eTOTAL_DAMAGE, name = "damage", score = 0.25f },
            new() { eKind = EBattleScoreKind.eCHAR_DEAD, name = "fallen", score = 0.9f },
            new() { eKind = EBattleScoreKind.eANNIHILATION, name = "wiped", score = 0.5f },
        ];
        MasterData.AdventBattle.RankingList = [new() { ID = 5, EnemyList = [new() { DF = 77, ScoreList = rows }] }];
        (Battle.IsAdventBattle, Battle.AdventRankingID, Battle.AdventEnemyDF) = (true, 5, 77);
        var pause = new SceneObject("Pause").Add<BattlePauseManager>();
        pause.Init();

        pause.ButtonClick();
        Assert.True(Battle.IsAdventBattleStop);
        // Each row reads name, score, count. The present character earns 300 with a count of 1,
        // the absent one 0 and 0, and total damage shows a dash where a count would stand.
        Assert.Equal(["with 300 1", "without 0 0", "damage 0 -"], Rows(pause, "Achieve_Wid/Scroll View/Grid"));
        // Compares the names alone, cutting each row after its first space; the space itself
        // stays, hence "fallen " with a blank at the end.
        Assert.Equal(["fallen ", "wiped "], Rows(pause, "Achieve_Wid/Grid (1)").Select(row => row[..(row.IndexOf(' ') + 1)]));

        // Answering no to retiring ends neither the hold nor the sheet; it takes Play to release
        // the battle and drop the dialog.
        pause.OnEndDialog(EButtonKind.eCANCEL);
        Assert.True(Battle.IsAdventBattleStop);
        Assert.True(pause.m_dialog != null && pause.m_dialog.IsActive);
        pause.Play();
        Assert.False(Battle.IsAdventBattleStop);
        Assert.Null(pause.m_dialog);

        // An event that the table lacks has no rules: the sheet shows no rows, and still holds the battle.
        Battle.AdventRankingID = 6;
        pause.ButtonClick();
        Assert.True(Battle.IsAdventBattleStop);
        Assert.Empty(Rows(pause, "Achieve_Wid/Scroll View/Grid"));
        Assert.Empty(Rows(pause, "Achieve_Wid/Grid (1)"));
        // Answering yes sets the give-up flag and releases the hold in the same step, so the
        // battle can run on to its end.
        pause.OnEndDialog(EButtonKind.eDECIDE);
        Assert.Equal((true, false), (Battle.IsAdventBattleGiveup, Battle.IsAdventBattleStop));

        // Reads the visible rows of one grid as text and leaves out the inactive ones.
        static List<string> Rows(BattlePauseManager pause, string grid) =>
        [
            .. pause.m_dialog!.Find(grid)!.Children.Where(row => row.IsActive).Select(row =>
                string.Join(" ", new[] { "Achieve_Item_Lab", "Score_Num_Lab", "Achievement_Num_Lab" }.Select(label => row.FindBelow(label)!.Get<Label>()!.Text))),
        ];
    }

    [Fact]
    public void The_escape_slider_drains_only_between_turns_and_an_empty_one_takes_the_reservation()
    {
        var button = new SceneObject("Battle_Btn00_Escape");
        // The reservation icon is not assigned in this test, so the manager has to find it among
        // these children. They are made, with these names, before the component is added.
        button.AddChild("Battle_Btn00_Escape_Icon").AddChild("Escape_Icon1_On");
        var slider = button.AddChild("Escape_Slider").Add<ProgressBar>();
        var escape = button.Add<BattleEscapeManager>();
        escape.SetDraw(true);
        Assert.Equal((true, 1f, false), (button.IsActive, slider.Value, escape.m_IconReserve!.IsActive));

        // Fifteen frames in turn 1 and fifteen more in turn 2 during a chain of two leave the
        // slider full.
        Battle.BattleLogTurn = 1;
        Frames(15);
        Battle.BattleLogTurn = 2;
        Battle.SkillChainCount = 2;
        Frames(15);
        Assert.Equal(1f, slider.Value);
        // With the chain over, the same fifteen frames take a tenth of the slider.
        Battle.SkillChainCount = 0;
        Frames(15);
        Assert.Equal(0.9f, slider.Value, 2);

        // Even a rest of 0.01 refuses the tap. The reservation needs a slider that is at 0.
        slider.Value = 0.01f;
        escape.ButtonClick();
        Assert.False(Participant.EscapeReserve);
        slider.Value = 0;
        escape.ButtonClick();
        Assert.True(Participant.EscapeReserve);
        Assert.True(escape.m_IconReserve.IsActive);
    }

    static BattleResultInfo ResultPanel() => Templates.Author(() =>
    {
        var ui = new Layout<BattleResultInfo>(SceneObject.NewTemplate("Result"));
        BattleResultInfo.Build(ui, ui.Part);
        ui.Finish();
        return ui.Part;
    }).Clone();

    /// <summary>
    /// Describes one side of a level change, where low and high are the bounds of that level. The
    /// bar shows (exp - low) / (high - low), so 150 between 100 and 200 is half full.
    /// </summary>
    static BattleResultExp Progress(int level, int exp, int low, int high) => new() { LV = level, LVCAP = 50, EXP = exp, THR_L = low, THR_H = high };

    [Fact]
    public void Skipping_the_result_shows_the_counted_ether_and_the_new_levels_at_once()
    {
        // The purse already holds the reward. The panel therefore starts its total at 1000 - 120 =
        // 880 and counts up to 1,000.
        State.adWealth[(int)EWealthKind.eETHER] = 1000;
        var result = new BattleFinish
        {
            AET = 120,
            PT =
            [
                new() { NO = 1, BF = Progress(10, 150, 100, 200), AF = Progress(11, 230, 200, 320) },
                new() { NO = 2, BF = Progress(12, 400, 350, 450), AF = Progress(12, 420, 350, 450) },
            ],
        };
        var panel = ResultPanel();
        panel.Init([], result, []);
        Assert.Equal(("+120", "880"), (panel.m_sGetCoin.Text, panel.m_sTotalCoin.Text));

        panel.StartUpdateCoin();
        Frames(3);
        Assert.Equal("+120", panel.m_sGetCoin.Text);
        // Called after the count has been started, so it must bring both that and the experience
        // rows to their final state by itself, with no frame in between.
        panel.Skip();

        Assert.Equal(("+120", "1,000"), (panel.m_sGetCoin.Text, panel.m_sTotalCoin.Text));
        var rows = panel.m_sExp.UsedItems.ToList();
        Assert.Equal(["11", "12"], rows.Select(row => row.m_sLv.Text));
        Assert.Equal([true, false], rows.Select(row => row.m_goLevelUp.IsActive));
        // The first member ends at 230 in a level from 200 to 320, and 30 / 120 is 0.25.
        Assert.Equal(0.25f, rows[0].m_sExpGauge.Value, 3);
    }

    /// <summary>
    /// The world draws a battle's treasure find: the drops are shown doubled, each once with its count of two, only where the answer
    /// doubled them, whether or not this client rolled a find; a find it rolled that the world did not draw shows every drop once.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 1, 2, 3 }, 3, 1)]
    [InlineData(true, new[] { 1, 2, 1, 2 }, 2, 2)]
    [InlineData(false, new[] { 1, 2, 1, 2 }, 2, 2)]
    [InlineData(true, new[] { 1, 1 }, 1, 2)]
    [InlineData(true, new[] { 1, 2, 2, 1 }, 4, 1)]
    public void A_victorys_drops_are_shown_doubled_only_where_the_world_doubled_them(bool rolledFind, int[] chests, int shown, int rate)
    {
        const int Find = 3031;
        // The skill table is static, so it is kept here and put back in the finally block;
        // otherwise later tests would find this one skill alone.
        var skills = MasterData.Skill;
        MasterData.Skill = new() { List = [new ActiveSkill { id = Find, name = "獵人的眼力", effect = EBattleEffectKind.eTREASURE_ADD, effectValue = 0.15f }] };
        MasterData.Skill.MakeMap();
        try
        {
            // Doubling is told by the second half of the chest numbers repeating the first half in
            // order. 1, 2, 1, 2 shows two drops at a rate of 2, but 1, 2, 2, 1 shows all four at a
            // rate of 1, although each number occurs twice there too.
            List<InventoryInfo> got = [.. chests.Select((_, i) => new InventoryInfo { ID = 100 + i, DF = 10710001, QTY = 50 })];
            // A drop is tied to its inventory entry by the shared ID, 100 plus its position, and
            // the chest number comes from the case.
            var result = new BattleFinish { PT = [], DR = [.. chests.Select((no, i) => new DropItemInfo { NO = no, ID = 100 + i })] };
            var panel = ResultPanel();

            panel.Init(got, result, rolledFind ? [new() { CHARADF = 1, SKILLDF = Find, ENMTGT = new([.. chests.Distinct()]) }] : []);

            Assert.Equal((shown, rate), (panel.m_vsGetItemList.Count, panel.m_skillRate));
        }
        finally
        {
            MasterData.Skill = skills;
        }
    }

    [Fact]
    public void A_bar_that_fills_counts_the_level_up_and_starts_again()
    {
        var panel = ResultPanel();
        panel.Init([], new BattleFinish { PT = [new() { NO = 1, BF = Progress(10, 150, 100, 200), AF = Progress(11, 260, 200, 320) }] }, []);
        var row = panel.m_sExp.UsedItems.Single();
        Assert.Equal(0.5f, row.m_sExpGauge.Value, 3);

        // Taken as a straight line from 150 to 260, these times stand for 172, 205 and 260. The
        // bar thus passes the bound of 200 once and goes on in level 11.
        foreach (var time in new[] { 0.2f, 0.5f, 1f })
            row.Lerp(150, 260, time, 11, 10, 320, 200, 200, 100);

        Assert.Equal("11", row.m_sLv.Text);
        Assert.True(row.m_goLevelUp.IsActive);
        // Half full again, but measured in the new level: (260 - 200) / (320 - 200) is 0.5, while
        // the first half came from 100 to 200.
        Assert.Equal(0.5f, row.m_sExpGauge.Value, 3);
    }

    [Fact]
    public void The_blaze_art_gauge_fills_more_inside_a_chain_and_stays_within_its_range()
    {
        var gauge = new SceneObject("Blaze").Add<BattleBlazeArtsGaugeManager>();
        // Before Init there is no participant to read, and -1 says so; a real value lies between 0
        // and 100.
        Assert.Equal(-1, gauge.GetGaugeValue());
        Assert.True(gauge.Init(Own.ID));
        gauge.SetGaugeValue(-5);
        Assert.Equal(0, gauge.GetGaugeValue());

        // Inside a chain the skill adds 3.3075, while the attack and the item add 2 each, 7.3075
        // together. The sum is read from the participant's record, which the gauge writes to.
        Battle.SkillChainCount = 3;
        gauge.IncreaseSkill();
        gauge.IncreaseAttack();
        gauge.IncreaseItem();
        Assert.Equal(3.3075f + 2 + 2, Own.BlazeArtsGauge, 4);

        // A hidden gauge takes nothing from an attack, but setting its value outright still works
        // and is cut from 250 to 100.
        gauge.Owner.SetActive(false);
        gauge.IncreaseAttack();
        Assert.Equal(7.3075f, gauge.GetGaugeValue(), 4);
        gauge.SetGaugeValue(250);
        Assert.Equal(100, Own.BlazeArtsGauge);

        // A blaze art spends the whole gauge; without a participant there is nothing to spend.
        gauge.Consumption();
        Assert.Equal((0f, 0f), (Own.BlazeArtsGauge, gauge.GetGaugeValue()));
        Own.BlazeArtsGauge = 40;
        // A failed Init also lets go of the earlier participant, so spending leaves the 40
        // untouched and the gauge answers -1 again.
        Assert.False(gauge.Init(-1));
        gauge.Consumption();
        Assert.Equal((40f, -1f), (Own.BlazeArtsGauge, gauge.GetGaugeValue()));
    }

    /// <summary>
    /// The bonus is 20 percent for each link after the first: a count of 4 gives (4 - 1) * 20 = 60,
    /// and 7 shows that it goes on past 100.
    /// </summary>
    [Theory]
    [InlineData(1, "0％")]
    [InlineData(2, "20％")]
    [InlineData(4, "60％")]
    [InlineData(7, "120％")]
    public void A_chain_names_its_bonus(int count, string bonus) => Assert.Equal(bonus, SkillChainCutIn.BonusText(count));
}
