/*
 * Exercises the parts of the battle screens that can be checked without a fight: skill texts, hit
 * colours, name plates, gauges, the cut-in, reward icons and enemy entries. Some tests call a
 * static rule directly, while others build a component by hand or from its prefab, drive it by its
 * methods or by taps, and let time pass before looking at it. Two tests put their own tables into
 * MasterData, which is shared, and restore the loaded ones in a finally block, so a new test that
 * swaps a table must do the same.
 */
namespace Greenvine.Game.Tests.UI;

/// <summary>The battle screens' own rules: texts, colours and the order of buttons, and the join question.</summary>
public sealed class BattleScreenTests : ScreenTest
{
    /// <summary>
    /// The rows vary each line on its own. Team 1 reads 敵方 and team 0 reads 我方, but the eUSER scope
    /// reads 自己 whatever the team. Element 0 is written as 無, whereas 7 leaves its line empty. A
    /// power of 0.305 comes out as 30%, and the eSTATUS_RATE row writes a dash although its value
    /// is 2.
    /// </summary>
    [Theory]
    [InlineData(EBattleTargetAreaDefine.eONE, 1, 3, EBattleAttribute.eBLOW_DAMAGED, EBattleEffectKind.eDAMAGE, 1.5f,
        "威力：150%\n屬性：風\n類型：打擊\n範圍：敵方單體")]
    [InlineData(EBattleTargetAreaDefine.eALL, 0, 0, EBattleAttribute.eMAGIC_DAMAGED, EBattleEffectKind.eHP_RECOVERY, 0.305f,
        "威力：30%\n屬性：無\n類型：魔法\n範圍：我方全體")]
    [InlineData(EBattleTargetAreaDefine.eUSER, 0, 7, EBattleAttribute.eNONE, EBattleEffectKind.eSTATUS_RATE, 2f,
        "威力：-\n屬性：\n類型：-\n範圍：自己")]
    public void A_skill_is_described_in_four_lines(
        EBattleTargetAreaDefine scope, int team, int element, EBattleAttribute attribute, EBattleEffectKind effect, float value, string expected)
    {
        var skill = new ActiveSkill
        {
            targetScope = scope, targetTeam = team, element = element, attribute = attribute, effect = effect, effectValue = value,
        };
        Assert.Equal(expected, BattleSkillGaugeListItem.SkillText(skill));
    }

    /// <summary>
    /// Water and fire replace both ends of the tween. The last two rows expect the tween's starting
    /// colours, so for these elements it must be left untouched.
    /// </summary>
    [Theory]
    [InlineData(EElement.eWATER, "#84ADDDFF", "#1D75DBFF")]
    [InlineData(EElement.eFIRE, "#D26C6CFF", "#D22525FF")]
    [InlineData(EElement.eNONE, "#01020304", "#05060708")]
    [InlineData(EElement.e4ELEMENTS, "#01020304", "#05060708")]
    public void A_hit_is_coloured_by_its_element(EElement element, string from, string to)
    {
        // The starting colours belong to neither water nor fire, which makes a tween that was not
        // changed easy to tell from one that was.
        var tween = new SceneObject("Number").Add(new ColorTween { From = HudColor.Parse("#01020304"), To = HudColor.Parse("#05060708") });
        Game_UI_BA_Manager.DamageColorChange(tween, (int)element);
        Assert.Equal((HudColor.Parse(from), HudColor.Parse(to)), (tween.From, tween.To));
        Assert.Equal(Color.FromBytes(0x84, 0xAD, 0xDD), HudColor.Parse("#84ADDDFF"));
    }

    /// <summary>
    /// Seven wide characters, Latin or Chinese, are the longest case that the plate has to take.
    /// </summary>
    [Theory]
    [InlineData("WWWWWWW")]
    [InlineData("藤藤藤藤藤藤藤")]
    [InlineData("鑫鑫鑫鑫鑫鑫鑫")]
    public void The_longest_name_shows_whole_on_one_line_at_its_own_size_beside_a_level_of_two_digits(string name)
    {
        var manager = Show<Game_UI_LifeGauge_Manager>(Game_UI_LifeGauge_Manager.Build);
        foreach (var plate in new[] { manager.m_lifeGauge_Player, manager.m_lifeGauge_Enemy })
        {
            var gauge = plate.Get<Game_UI_LifeGauge_Base>()!;
            // The plates are shown one at a time and hidden again at the end of the pass, so the
            // layout check sees a single plate and a clash is put down to the right one.
            plate.SetActive(true);
            gauge.m_textLabel_CharaName.Text = name;
            gauge.m_textLabel_Level.Text = "等級26";
            Frames(2);

            var label = gauge.m_textLabel_CharaName;
            // Equal font sizes mean that the label did not shrink the name to fit, and the plain
            // text equal to the name means that nothing was cut off.
            Assert.Equal((1, label.FontSize, name), (label.LineCount, label.PrintedFontSize, label.PlainText));
            Assert.Empty(LayoutCheck.Find((int)Tier.Screen));
            plate.SetActive(false);
        }
    }

    [Fact]
    public void A_skill_banner_is_finished_only_once_its_coming_in_or_going_out_has_played()
    {
        var hud = Prefab.Spawn<Game_UI_BA_Manager>(FieldScene.BattleAreaFolder + "UI_BattleHud", Root);
        var banner = hud.m_skillNameScr;
        Assert.False(banner.Owner.IsActive);

        banner.SetInfo("火焰彈");
        banner.Bringin();
        // The flag drops in the same call that starts the movement, so code that waits for
        // IsFinished right after Bringin or Dismiss does not run ahead of the animation.
        Assert.False(banner.IsFinished);
        Seconds(1.5f);
        Assert.True(banner.IsFinished);
        Assert.Contains("火焰彈", Seen);

        banner.Dismiss();
        Assert.False(banner.IsFinished);
        Seconds(1.5f);
        Assert.True(banner.IsFinished);
    }

    [Fact]
    public void The_hub_places_an_attack_mark_over_its_point_counts_a_chain_and_adds_a_panel_row()
    {
        // MakeAttackMark is given a point and no camera, and its result is compared with what this
        // camera works out. The camera is therefore put in the scene before the hub is used.
        var camera = BuiltIn.Require<SceneObject>(FieldScene.BattleAreaFolder + "BattleCamera").Clone(Root).Get<Game_BA_CameraManager>()!;
        var hud = Root.AddChild("Hud").Add<Game_UI_BA_Manager>();
        hud.SkillGaugeRoot = hud.Owner.AddChild("Rows").Add(new Grid { PerLine = 1, CellHeight = 74 });
        Frames(1);

        var point = new Vector3(1.5f, 0.8f, -2);
        var mark = hud.MakeAttackMark(point);
        Assert.Same(hud.Owner, mark.Parent);
        Assert.Equal(camera.GetWidgetScreenPos(point), mark.Position);
        // A second point must give another place; otherwise a mark put at a fixed position could
        // pass the comparison above.
        Assert.NotEqual(hud.MakeAttackMark(Vector3.Zero).Position, mark.Position);

        var count = hud.SkillChainCount(4);
        Frames(1);
        Assert.Contains("4", Seen);
        Seconds(0.5f);
        Assert.True(count.LocalScale.X > 1, "the count swells");
        Seconds(1);
        Assert.True(count.IsDestroyed, "the count goes by itself");

        hud.AddSkillGauge();
        hud.AddSkillGauge();
        // Counts the children that carry a BattlePlayerCharaInfo, so other objects under the grid
        // would not disturb the result.
        Assert.Equal(2, hud.SkillGaugeRoot.Owner.Children.Count(row => row.Get<BattlePlayerCharaInfo>() != null));
    }

    [Fact]
    public void A_single_gauge_is_reserved_by_a_tap_only_when_full_and_the_panel_keeps_the_order()
    {
        // Builds a gauge with its state markers as bare child objects, so that a test can read the
        // state from which of them is active. Init comes last because it already sets the markers
        // and the bar's colour; a skill of 0 turns on m_goNone.
        BattleSkillGauge Gauge(int skill)
        {
            var widget = Root.AddChild("Gauge" + skill);
            var gauge = widget.Add(new BattleSkillGauge
            {
                m_goMax = widget.AddChild("Max"), m_goNext = widget.AddChild("Next"), m_goExecute = widget.AddChild("Execute"),
                m_goNone = widget.AddChild("None"), m_sGauge = widget.Add<ProgressBar>(), m_sGaugeSprite = widget.AddChild("Bar").Add<Sprite>(),
            });
            gauge.Init(skill);
            return gauge;
        }
        var (first, second, empty) = (Gauge(3), Gauge(4), Gauge(0));
        var panel = Root.AddChild("Panel").Add(new BattleSkillGaugeManager { m_asGauge = [first, second, empty] });
        Assert.Equal(Color.FromBytes(234, 121, 0), first.m_sGaugeSprite!.Color);
        Assert.True(empty.m_goNone!.IsActive);

        // Just short of full, so the tap that follows must be ignored and the full marker must
        // stay off.
        first.SetValue(0.99f);
        panel.OnClick(first);
        Assert.False(first.IsReserve);
        Assert.False(first.m_goMax!.IsActive);

        second.AddValue(2);
        // 0.99 and 0.5 add up to 1.49. Going past the end still counts as full, and the gauge can
        // then be reserved.
        first.AddValue(0.5f);
        Assert.True(first.IsGaugeMax && first.m_goMax.IsActive);
        panel.OnClick(second);
        panel.OnClick(first);
        Assert.Equal([second, first], panel.m_vReserveList);
        // A tap on a gauge that is already reserved takes it back out, and the one behind it moves
        // to the front.
        panel.OnClick(second);
        Assert.Equal([first], panel.m_vReserveList);

        // Executing empties the bar, clears the reservation and turns on the execute marker in one
        // call, with no frame needed.
        first.Execute();
        Assert.Equal((0f, false, true), (first.m_sGauge!.Value, first.IsReserve, first.m_goExecute!.IsActive));
    }

    [Fact]
    public void The_corner_buttons_stand_others_first_then_pause_escape_and_speed()
    {
        // All four start away from their final places, so a comparison that does nothing would
        // fail. "Other" stands for a name that the rule does not list, and such a name goes ahead
        // of the three that it does.
        List<SceneObject> buttons = [new("Battle_Btn2Sp"), new("Battle_Btn00_Escape"), new("Other"), new("Battle_Pose")];
        buttons.Sort(BattleEscapeManager.Sort);
        Assert.Equal(["Other", "Battle_Pose", "Battle_Btn00_Escape", "Battle_Btn2Sp"], buttons.Select(button => button.Name));
    }

    [Fact]
    public void Strategies_are_named_and_none_has_no_name()
    {
        Assert.Equal("請不要使用技能！", Game_UI_Strategy_Manager.GetStrategyName(eStrategyKind.eSkillBan));
        Assert.Equal("", Game_UI_Strategy_Manager.GetStrategyName(eStrategyKind.eNone));
    }

    [Fact]
    public void The_join_question_answers_once_after_it_has_closed()
    {
        var answers = new List<EButtonKind>();
        var dialog = Show<BattleJoinDialog>(BattleJoinDialog.Build);
        dialog.Init(new MultiPlay_CharaData(7, 0) { Name = "小藤" }, answers.Add);
        Settle();
        Assert.Contains("正在戰鬥中。要一起參加嗎？", Seen);

        // Asked whether it has ended, the question answers whether it is still up.
        Assert.True(dialog.IsEnd());
        Tap("參加");
        // The second tap falls while the question is closing. It must neither replace the first
        // answer nor add another.
        Tap("取消");
        Assert.Empty(answers);
        Assert.True(dialog.IsEnd());
        Settle();

        Assert.Equal([EButtonKind.eDECIDE], answers);
        Assert.False(dialog.Owner.IsActive);
        Assert.False(dialog.IsEnd());
    }

    [Fact]
    public void A_wealth_in_its_chest_shows_its_amount_and_names_itself_when_its_cell_is_tapped()
    {
        // The table is static and shared with other tests, so the loaded one is kept here and put
        // back even when an assertion fails.
        var loaded = MasterData.Wealth;
        MasterData.Wealth = new MasterWealthList { List = [new() { DF = 4, NAME = "銀湯匙", DESC = "鍊金時用得到的湯匙。", ICON = 4, CATEG = 1 }] };
        // The map is made after the list has been filled and before the icon asks for entry 4.
        MasterData.Wealth.MakeMap();
        try
        {
            var icon = Prefab.Spawn<BattleResultItemIcon>(BattleResultItemIcon.TemplatePath, Root);
            icon.InitWealth(4, 1500, (int)BattleResultItemIcon.EBoxKind.eRARE);
            Frames(1);

            // Box names are numbered from 01 in the order of the array: index 0 expects
            // icon_chest02_01.
            Assert.Equal(icon.m_asBox.Select((_, i) => $"icon_chest02_{i + 1:D2}"), icon.m_asBox.Select(box => box.SpriteName));
            // Two empty sequences would also be equal, so the comparison above proves something
            // only when there are boxes.
            Assert.NotEmpty(icon.m_asBox);
            Assert.False(icon.m_goRareEffect.IsActive);
            // A wealth is held by its number alone; the inventory entry stays null, and code that
            // reads it has to allow for that.
            Assert.Equal((null, 4), (icon.m_sInventoryInfo, icon.m_iWealth));

            // The amount is checked only after the opening animation has been reported as over.
            icon.AnimEnd();
            Frames(1);
            Assert.Equal("1,500", icon.m_sDetail!.m_sNum!.Text);
            Assert.True(icon.m_sDetail.m_sNum.Owner.IsActive);

            icon.OnDetail(icon.m_sDetail);
            Settle();
            Assert.Contains("銀湯匙\n鍊金時用得到的湯匙。", Seen);
        }
        finally
        {
            MasterData.Wealth = loaded;
        }
    }

    [Fact]
    public void A_weak_icon_shows_the_enemy_s_weakest_element_and_hides_for_none_or_an_unknown_enemy()
    {
        var loaded = MasterData.Enemy;
        MasterData.Enemy = new MasterEnemy
        {
            List = [new() { DF = 501, sParam = new() { ELM = new() { FIRE = 3, WATER = -5, WIND = -2 } } }, new() { DF = 502 }],
        };
        MasterData.Enemy.MakeMap();
        try
        {
            var icon = Root.AddChild("Weak").Add<WeakIcon>();
            icon.m_sIcon = icon.Owner.AddChild("Icon").Add<Sprite>();

            // Of FIRE 3, WATER -5 and WIND -2 the lowest value wins, so water is the weakness.
            icon.Init(501);
            Assert.Equal((true, UIDefine.GetElementIcon(EElement.eWATER)), (icon.Owner.IsActive, icon.m_sIcon.SpriteName));
            icon.Init(502);
            Assert.False(icon.Owner.IsActive);
            // Brings the icon back first. Enemy 502 had already hidden it, and without this line
            // the check for the unknown 999 would pass even if Init did nothing.
            icon.Init(501);
            icon.Init(999);
            Assert.False(icon.Owner.IsActive);
        }
        finally
        {
            MasterData.Enemy = loaded;
        }
    }

    [Fact]
    public void An_enemy_entry_answers_its_id_calls_back_on_a_tap_and_holds_only_when_allowed()
    {
        var heard = new List<(EnemyDetailMini, string)>();
        var entry = EnemyDetailMini.Create(Root.AddChild("List"));
        entry.Init(12, "遺跡魔像", "Texture/Enemy/none", found => heard.Add((found, "select")));
        Frames(1);
        Assert.Equal(12, entry.DF);
        // No detail event has been set yet, so this call must pass quietly; the list checked below
        // has no entry for it.
        entry.OnDetail();
        entry.m_sDetailEvent = found => heard.Add((found, "detail"));
        Hold("遺跡魔像", 1);
        entry.m_sSelectButton.OnButtonClick();
        Assert.Equal([(entry, "detail"), (entry, "select")], heard);

        entry.SetEnableLongTap(false);
        entry.SetEnableClick(false);
        Assert.Equal((false, false), (entry.m_sSelectButton.IsLongTapEnabled, entry.m_sSelectButton.IsClickEnabled));
        // With clicking switched off the button drops the click itself, so the count stays at the
        // two calls heard before.
        entry.m_sSelectButton.OnButtonClick();
        Assert.Equal(2, heard.Count);

        // The constructor with arguments sets the kind and the sub id; speed 0 and level 1 are the
        // same for both.
        var (plain, goblin) = (new EncountEnemyData(), new EncountEnemyData(eEnemyKind.Goblin, 3));
        Assert.Equal((eEnemyKind.Ooze, 1, 0, 1), (plain.enemyKind, plain.enemySubId, plain.actionSpeed, plain.level));
        Assert.Equal((eEnemyKind.Goblin, 3, 0, 1), (goblin.enemyKind, goblin.enemySubId, goblin.actionSpeed, goblin.level));
    }

    [Fact]
    public void A_cut_in_plays_through_and_hides_itself_and_one_without_a_root_portrait_or_frame_ends_at_once()
    {
        var cutIn = Show<BattleCutInManager>(BattleCutInManager.Build);
        cutIn.Init(3);
        // The strings must be 21 different labels with the back one last, so code that walks the
        // array also reaches the one behind.
        Assert.Equal(21, cutIn.m_cutInString.Distinct().Count());
        Assert.Same(cutIn.m_cutInString_back, cutIn.m_cutInString[^1]);
        var play = cutIn.Run(cutIn.Play());
        // The root is shown as soon as the routine starts, before a frame has passed. It is still
        // up after half a second and gone by two and a half.
        Assert.True(cutIn.m_cutInRoot!.IsActive);
        Seconds(0.5f);
        Assert.True(cutIn.m_cutInRoot.IsActive);
        Seconds(2);
        Assert.True(cutIn.m_stringMoveFinished);
        Assert.False(cutIn.m_cutInRoot.IsActive);
        Assert.True(play == null || play.IsDone);

        // Without its root, its portrait or its frame a cut-in prepares nothing and ends at once.
        foreach (var strip in new Action<BattleCutInManager>[] { c => c.m_cutInRoot = null, c => c.m_charaTexture = null, c => c.m_cutInBasePanel = null })
        {
            // Each pass takes one part away after Build and before Init, because it is Init that
            // has to notice the gap. It then leaves the string array empty, and Run returns null
            // as there is nothing left to wait for.
            var bare = Show<BattleCutInManager>(BattleCutInManager.Build);
            strip(bare);
            bare.Init(3);
            Assert.Empty(bare.m_cutInString);
            Assert.Null(bare.Run(bare.Play()));
        }
    }
}
