/*
 * Checks the parameter window of blaze arts and the row of quality marks. The constructor fills
 * the static skill table before each test with a plain art in three levels and a composite art of
 * three parts, and Pages opens the window on one of them. The tests then turn pages or call Init
 * again, and read the rows by their type. The rows are reused between calls, so a row found once
 * can be checked after a later Init.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Alchemy;

public sealed class BlazeArtsPageTests : ScreenTest
{
    const int Plain = 2601;
    const int Rush = 2610;

    public BlazeArtsPageTests()
    {
        // The levels of the plain art have consecutive ids and differ in effectValue: the second
        // keeps 1.5, so it is no rise, and the third has 2.25.
        MasterData.Skill = new()
        {
            List =
            [
                new() { id = Plain, name = "光", attribute = EBattleAttribute.eMAGIC_DAMAGED, targetTeam = 1, targetScope = EBattleTargetAreaDefine.eALL, effectValue = 1.5f },
                new() { id = Plain + 1, name = "光・強", attribute = EBattleAttribute.eMAGIC_DAMAGED, targetTeam = 1, effectValue = 1.5f },
                new() { id = Plain + 2, name = "光・極", attribute = EBattleAttribute.eMAGIC_DAMAGED, targetTeam = 1, effectValue = 2.25f },
                Part(Rush + 1, 0), Part(Rush + 2, 0.8f), Part(Rush + 3, 1.2f),
                new()
                {
                    id = Rush, name = "連舞", effect = EBattleEffectKind.eCOMPOSITE,
                    combSkillList = [Part(Rush + 1, 0), Part(Rush + 2, 0.8f), Part(Rush + 3, 1.2f)],
                },
            ],
        };
        MasterData.Skill.MakeMap();
        MasterData.AbnormalState = new() { List = [new() { id = (int)EAbnormalState.eSLEEP, name = "睡眠" }] };
        MasterData.AbnormalState.MakeMap();
    }

    /// <summary>
    /// The last part alone carries a state, and the first has no power, so that the pages of the
    /// composite art differ from each other.
    /// </summary>
    static ActiveSkill Part(int id, float power) => new()
    {
        id = id, name = "段" + id, attribute = EBattleAttribute.eSLASH_DAMAGED, targetTeam = 1, targetScope = EBattleTargetAreaDefine.eONE,
        effectValue = power, state = id == Rush + 3 ? [new() { id = (int)EAbnormalState.eSLEEP, rate = 0.3f }] : [],
    };

    GrowBlazeArtsParamWnd Pages(int skill)
    {
        var pages = Show<GrowBlazeArtsParamWnd>(GrowBlazeArtsParamWnd.Build);
        pages.Init(MasterData.Skill.Find(skill)!);
        return pages;
    }

    static string Row(GrowBlazeArtsParamWnd pages, GrowBlazeArtsParam.eType type) =>
        pages.m_sStatusList.Single(row => row.Type == type).m_sSkillStatusLab.Text;

    [Fact]
    public void A_composite_art_pages_through_its_parts_and_a_plain_one_has_a_single_page_without_the_next_button()
    {
        var rush = Pages(Rush);
        Assert.True(rush.m_sNextBtn.IsActive);
        // Rows are named by fixed numbers, so a row that is left out leaves a gap: the plain art
        // below has 5 straight after 3.
        Assert.Equal(["1", "2", "3", "4", "5"], rush.m_sStatusList.Select(row => row.Owner.Name));
        List<string> powers = [];
        // Three parts are read over four pages, so the fourth reading shows that the button wraps
        // round to the first part, whose power of 0 is written as a dash.
        for (var page = 0; page < 4; page++, rush.OnNextButton())
            powers.Add(Row(rush, GrowBlazeArtsParam.eType.DAMAGE));
        Assert.Equal(["－", "80％", "120％", "－"], powers);

        var plain = Pages(Plain);
        Assert.False(plain.m_sNextBtn.IsActive);
        Assert.Equal(["1", "2", "3", "5"], plain.m_sStatusList.Select(row => row.Owner.Name));
        Assert.Equal(("魔法", "敵全体", "150％"), (Row(plain, GrowBlazeArtsParam.eType.ATTACK), Row(plain, GrowBlazeArtsParam.eType.SCOPE),
            Row(plain, GrowBlazeArtsParam.eType.DAMAGE)));
        // With a single page the handler must leave the page as it is, even when called without
        // its button showing.
        plain.OnNextButton();
        Assert.Equal("150％", Row(plain, GrowBlazeArtsParam.eType.DAMAGE));
    }

    [Fact]
    public void Only_a_stronger_level_shows_a_rise()
    {
        var pages = Pages(Plain);
        var power = pages.m_sStatusList.Single(row => row.Type == GrowBlazeArtsParam.eType.DAMAGE);

        pages.Init(MasterData.Skill.Find(Plain)!, MasterData.Skill.Find(Plain + 1)!, true);
        Assert.False(power.m_sUpArrow.IsActive);
        pages.Init(MasterData.Skill.Find(Plain)!, MasterData.Skill.Find(Plain + 2)!, true);
        Assert.True(power.m_sUpArrow.IsActive);
        // The change is the difference between the two levels, 2.25 - 1.5 = 0.75, written as 75％.
        Assert.Equal(("光・極", "75％"), (pages.m_sSkillName.Text, power.m_sChangeSkillStatusLab.Text));
        // The same stronger level with the last argument false must take the arrow away again.
        pages.Init(MasterData.Skill.Find(Plain)!, MasterData.Skill.Find(Plain + 2)!, false);
        Assert.False(power.m_sUpArrow.IsActive);
    }

    [Fact]
    public void Quality_marks_count_their_rank_and_a_smaller_count_hides_the_surplus()
    {
        var mark = Show<LimitBreakMark>((ui, part) =>
        {
            ui.Add(new Grid());
            ui.Icon(LimitBreakMark.SpriteOf(1), 20).Hidden();
        });
        // Counts active sprites among hidden ones too, since surplus marks are switched off and
        // not removed: after eD there are still five, with one showing.
        int Shown() => mark.GetAllBelow<Sprite>(includeInactive: true).Count(sprite => sprite.Owner.IsActive);

        mark.Init(EQuality.eMAX);
        Assert.Equal(5, Shown());
        Assert.All(mark.GetAllBelow<Sprite>(), sprite => Assert.Equal("Limit_Break_Mark_02", sprite.SpriteName));
        mark.Init(EQuality.eD);
        Assert.Equal(1, Shown());
        Assert.Equal(5, mark.GetAllBelow<Sprite>(includeInactive: true).Count);
        // A quality of -1 gives a rank without marks, so none may be left over from before.
        mark.Init(GameUtil.GetQualityRank(-1));
        Assert.Equal(0, Shown());
    }
}
