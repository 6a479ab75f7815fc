/*
 * Tests the growth screens: level prediction and recommendation, limit break marks and windows,
 * and the banner queue for legend recipes. The constructor gives one character an experience table
 * and defines one potion; Level and Potions build on these, so expected levels can be worked out
 * by hand. The parts are mostly initialised and called directly, and the result is read from their
 * fields.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Alchemy;

public sealed class TrainingRuleTests : ScreenTest
{
    const int Chara = 3;
    const int Potion = 50500001;

    /// <summary>
    /// One potion is worth 100 experience, the length of one level, so each potion moves a
    /// prediction by one level until the cap.
    /// </summary>
    public TrainingRuleTests()
    {
        MasterData.Item = new()
        {
            List = [new() { DF = Potion, CATEG = (int)ECategory.eGROW_CHARA, SPC = [new() { THR = 0, SKILL = [new() { DF = 4301, VAL = 100 }] }] }],
        };
        MasterData.Item.MakeMap();
        MasterData.Chara = new() { List = [new() { DF = Chara }] };
        MasterData.Chara.MakeMap();
        // Levels 1 to 4, each 100 experience long.
        State.sCharaEXPTable[Chara] = [.. Enumerable.Range(1, 4).Select(lv => new EXPTable { LV = lv, MIN = (lv - 1) * 100, MAX = lv * 100 })];
    }

    /// <summary>
    /// The experience is the running total, not the progress within the level: level 2 goes with
    /// 100 to 199.
    /// </summary>
    TrainingLevel Level(int lv, int exp, int cap)
    {
        var level = Show<TrainingLevel>(TrainingLevel.Build);
        level.Init(Chara, new CharaStatus { LV = lv, EXP = exp, LVCAP = cap });
        return level;
    }

    /// <summary>
    /// The first held items of the list are the protected ones, with HLD 1, and so would be the
    /// first to be picked if protection were ignored.
    /// </summary>
    static List<InventoryInfo> Potions(int count, int held = 0) =>
        [.. Enumerable.Range(0, count).Select(i => new InventoryInfo { ID = i + 1, DF = Potion, QTY = 50, HLD = i < held ? 1 : 0 })];

    /// <summary>
    /// A total equal to a row's MAX already belongs to the next level. From 150, one potion gives
    /// 250, which is level 3 with 300 - 250 = 50 to go. Nine potions would give 900, but the cap of
    /// 3 holds and no need is shown.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 4, 0, 1, "100")]
    [InlineData(1, 0, 4, 1, 2, "100")]
    [InlineData(1, 1, 4, 0, 1, "99")]
    [InlineData(2, 150, 4, 1, 3, "50")]
    [InlineData(1, 0, 3, 9, 3, TrainingLevel.NoneText)]
    // Past the table's last row the cap is predicted, not the level now.
    [InlineData(1, 0, 4, 12, 4, TrainingLevel.NoneText)]
    public void A_prediction_reaches_the_level_of_its_experience_and_stops_at_the_cap(int lv, int exp, int cap, int potions, int predicted, string needed)
    {
        var level = Level(lv, exp, cap);

        level.Prediction(Potions(potions));

        Assert.Equal(predicted, level.NextLv);
        Assert.Equal(needed, level.m_sNextEXP.Text);
    }

    [Fact]
    public void At_the_cap_nothing_is_added_and_nothing_recommended()
    {
        var level = Level(3, 250, 3);
        Assert.Equal(TrainingLevel.NoneText, level.m_sNextEXP.Text);
        // At the cap the bar is full, although 250 is only halfway from 200 to 300.
        Assert.Equal(1, level.m_sNowValue.Value);

        level.Prediction(Potions(5));

        Assert.Equal(3, level.NextLv);
        Assert.Empty(level.GetRecommend(Potions(5)));
    }

    [Fact]
    public void A_recommendation_stops_at_the_cap_and_leaves_protected_items_alone()
    {
        var level = Level(1, 50, 4);

        var chosen = level.GetRecommend(Potions(8, held: 2));

        // From 50, two potions give 250 and level 3; the third gives 350, past the 300 where the
        // cap of 4 begins. Three of the six unprotected potions are therefore enough.
        Assert.Equal(3, chosen.Count);
        Assert.All(chosen, item => Assert.Equal(0, item.HLD));
    }

    [Fact]
    public void Marks_turn_to_the_next_sprite_after_six_and_only_new_ones_light_up()
    {
        var mark = Show<TrainingLimitbreakMark>((ui, part) => TrainingLimitbreakMark.Build(ui, part));

        mark.Init(6);
        Assert.All(mark.m_vSmallList, icon => Assert.Equal("Limit_Break_Mark_02", icon.m_sNow.SpriteName));
        // The six places are used again: the seventh mark puts the next sprite in the first place,
        // and the other five keep the one before.
        mark.Play(7);

        Assert.Equal(6, mark.m_vSmallList.Count(icon => icon.Owner.IsActive));
        Assert.Equal("Limit_Break_Mark_03", mark.m_vSmallList[0].m_sNow.SpriteName);
        Assert.Equal("Limit_Break_Mark_02", mark.m_vSmallList[1].m_sNow.SpriteName);
        // Init with a lower number must also switch places off again.
        mark.Init(2);
        Assert.Equal(2, mark.m_vSmallList.Count(icon => icon.Owner.IsActive));
    }

    /// <summary>
    /// The result is the distance between what is held and what is needed: 40 - 25 = 15 left over,
    /// or 25 - 24 = 1 short. Without the OK button the remaining one reads 確定, as it only
    /// acknowledges the message.
    /// </summary>
    [Theory]
    [InlineData(25, 25, true, "0", "取消")]
    [InlineData(24, 25, false, "1", "確定")]
    [InlineData(40, 25, true, "15", "取消")]
    public void The_limit_break_confirmation_offers_ok_only_with_enough_candy(int have, int need, bool offered, string result, string cancel)
    {
        // Builds by hand just the parts that Init fills in, with one set of texts for each of the
        // two panels.
        var confirm = Show<LimitbreakConfirmWindow>((ui, part) =>
        {
            part.m_sContent = ui.Text(Style.Body, "");
            part.m_sGrid = ui.Child<Grid>();
            part.m_goOKButton = ui.Group("OK");
            part.m_sCancelText = ui.Text(Style.Body, "");
            foreach (var info in (LimitbreakConfirmWindow.Info[])[part.m_sEnough, part.m_sNotEnough])
                (info.goRoot, info.txFaceIcon, info.sHaveNum, info.sResultNum) = (ui.Group("Root"), ui.Picture(), ui.Text(Style.Body, ""), ui.Text(Style.Body, ""));
        });

        confirm.Init(Chara, have, need);

        Assert.Equal(offered, confirm.m_goOKButton.IsActive);
        // Single also proves that exactly one of the two panels is active.
        Assert.Equal(offered ? confirm.m_sEnough : confirm.m_sNotEnough, new[] { confirm.m_sEnough, confirm.m_sNotEnough }.Single(info => info.goRoot.IsActive));
        Assert.Equal(result, (offered ? confirm.m_sEnough : confirm.m_sNotEnough).sResultNum.Text);
        Assert.Equal((cancel, offered ? LimitbreakConfirmWindow.AskMessage : LimitbreakConfirmWindow.ShortMessage), (confirm.m_sCancelText.Text, confirm.m_sContent.Text));
    }

    [Fact]
    public void The_limit_breaks_decision_closes_both_the_confirmation_and_the_window()
    {
        // Build asks for a TrainingManager, so an empty one is made for it.
        var window = Show<LimitbreakWindow>((ui, part) => LimitbreakWindow.Build(ui, part, ui.Child<TrainingManager>((_, _) => { }).Part));
        window.Init(new CharaDetail { DF = Chara, STT = new CharaStatus { GRD = 1, LVCAP = 20 } });
        Settle();
        Tap("界限突破");
        Settle();
        Assert.Contains("確認", Seen);
        Assert.True(window.m_sConfirm.Owner.IsActive);

        // Called directly in place of a tap; it has to close the confirmation as well as the
        // window beneath it.
        window.OnDecide();
        Settle();
        Assert.False(window.m_sConfirm.Owner.IsActive);
        Assert.False(window.Owner.IsActive);
        Assert.DoesNotContain("界限突破", Seen);
    }

    [Fact]
    public void A_legend_recipe_waits_registered_until_a_character_of_it_reaches_eighty_and_only_then_is_due()
    {
        // Takes the place of the constructor's item table, as the guide needs a recipe that names
        // its characters.
        const int Recipe = 20010009;
        MasterData.Item = new() { List = [new() { DF = Recipe, NAME = "傳說之劍", LRCP_CHARA = [new() { DF = Chara }] }] };
        MasterData.Item.MakeMap();
        var guide = Show<LegendRecipeGuideManager>((ui, part) => { });
        guide.Init(Recipe, eSoundID.system_011);

        guide.Play(Chara, 79);
        Assert.True(guide.Exists);
        Assert.False(guide.HasDue);
        // Level 90 is high enough, but character 4 is not in the recipe's LRCP_CHARA, so it stays
        // registered.
        guide.Play(4, 90);
        Assert.False(guide.HasDue);
        // Exactly 80 suffices. The recipe moves from the registered to the due ones, and the
        // frames that follow use it up, which leaves the guide finished.
        guide.Play(Chara, 80);

        Assert.True(guide.HasDue);
        Assert.False(guide.Exists);
        Frames(3);
        Assert.False(guide.HasDue);
        Assert.True(guide.IsFinish);
    }

    [Fact]
    public void Registered_legend_recipes_move_only_while_shown_and_can_be_let_go_and_the_banner_is_made_shown()
    {
        var guide = Show<LegendRecipeGuideManager>((ui, part) => { });
        guide.Init(20010009, eSoundID.system_011);
        // The recipe stays registered while the guide is hidden; only IsMove turns false, and it
        // returns with the object.
        guide.Owner.SetActive(false);
        Assert.False(guide.IsMove);
        guide.Owner.SetActive(true);
        Assert.True(guide.IsMove);

        guide.ClearContentList();
        Assert.Equal((false, false, true), (guide.IsMove, guide.Exists, guide.IsFinish));

        var template = SceneObject.NewTemplate("Banner");
        template.Add<Probe>();
        // The template is inactive, so a plain copy would be inactive too; RegistItem has to
        // switch the banner on and place it under the given parent.
        template.SetActive(false);
        guide.m_goPrefab = template;
        var banner = guide.RegistItem<Probe>(Root);
        Assert.Equal((true, Root), (banner.Owner.IsActive, banner.Owner.Parent));
    }
}
