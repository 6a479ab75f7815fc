/*
 * Checks two parts of the craft window that must follow a change of data while it is open: a
 * material slot whose candidates grow, and the alchemy level gauge after a result is closed. The
 * labels and gauge are read from the objects below the window.
 */
namespace Greenvine.Game.Tests.Alchemy;

using Greenvine.Game.Tests.UI;

public sealed class ExecuteMaterialSlotTests : ScreenTest
{
    const int Herb = 10010001;

    [Fact]
    public void A_slot_given_more_candidates_counts_them_anew_and_stops_saying_what_is_short()
    {
        var window = Show<AlterExecuteWindow>(AlterExecuteWindow.Build);
        window.Owner.SetActive(true);
        var slot = window.Owner.GetAllBelow<AlterExecuteMaterialInfo>(true).First();
        // A function and not a list, so each call reads the labels as they are then.
        var texts = () => slot.Owner.GetAllBelow<Label>(true).Where(label => label.Owner.IsActiveInHierarchy).Select(label => label.Text).ToList();
        List<InventoryInfo> chosen = [new() { ID = 1, DF = Herb }];
        slot.Init(new MasterItem.RecipeInfo { DF = Herb, NC = 2 }, chosen, [new() { ID = 1, DF = Herb }], update: false);
        Assert.Contains("缺少1個", texts());

        // Two of the three candidates have the recipe's DF, so the slot counts 2 of the 2 needed.
        // The third must not be counted, and the materials already chosen stay the same list.
        slot.ModifyEnough([new() { ID = 1, DF = Herb }, new() { ID = 2, DF = Herb }, new() { ID = 3, DF = 10010002 }]);

        Assert.Contains("[00897BFF][c]2[-][/c]/2", texts());
        Assert.DoesNotContain("缺少1個", texts());
        Assert.Same(chosen, slot.Materials);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_level_gauge_shows_the_experience_of_the_craft_just_closed_in_the_guided_start_or_after_it(bool afterTheStart)
    {
        TutorialManager.Instance.SetFlag(eTutorial.Main12_QuestClear, afterTheStart);
        GameStateManager.Instance.sAlchemyInfo = new AlchemyUserInfo { LV = 1, EXB = 0, EXP = 0, EXN = 20 };
        var window = Show<AlterExecuteWindow>(AlterExecuteWindow.Build);
        window.Owner.SetActive(true);
        var gauge = window.Owner.GetBelow<Game_UI_AlchemyInfo>(includeInactive: true)!;
        Assert.Equal(0, gauge.m_sSlider.Value);

        // The new values must be in place before the result closes, as closing is what brings the
        // gauge up to date: 12 of 20 is 0.6.
        GameStateManager.Instance.sAlchemyInfo = new AlchemyUserInfo { LV = 1, EXB = 0, EXP = 12, EXN = 20 };
        window.OnCloseResult();

        Assert.Equal(0.6f, gauge.m_sSlider.Value, 3);
    }
}
