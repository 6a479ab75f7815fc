/*
 * Checks that a tutorial window lays out its text anew for each page, by measuring the text and
 * the catch phrase in the page's own coordinates while it turns from a page with a phrase to one
 * without and on to one with.
 */
using Greenvine.Game.Tests.UI;
using Greenvine.Game.Tutorial;

namespace Greenvine.Game.Tests.Scenario;

public sealed class TutorialWindowTests : ScreenTest
{
    [Fact]
    public void A_page_without_a_catch_phrase_has_its_text_up_in_the_catch_phrases_place_and_the_next_page_has_it_back()
    {
        var window = Prefab.Spawn<TutorialWindow>(Game_UI_Common.AlwaysFolder + nameof(TutorialWindow), Root);
        window.Init([new Data(eExecKind.WindowData, ["一", "第一頁的說明。", "有標語！", ""]), new Data(eExecKind.WindowData, ["二", "第二頁的說明。", "", ""]),
            new Data(eExecKind.WindowData, ["三", "第三頁的說明。", "又有標語！", ""])], "", 0);
        Seconds(1);
        var detail = window.m_scrLabelAry[(int)TutorialWindow.eLabel.Detail];
        var page = detail.Owner.Parent!;
        var band = window.m_goCatchPhrase.Get<Widget>()!.BoxIn(page);
        var under = detail.BoxIn(page);
        // Y grows upwards, so the text's top edge may not pass the phrase's bottom edge.
        Assert.True(under.Max.Y <= band.Min.Y, $"The text at {under} is not under the catch phrase at {band}.");

        window.SetPage(1);
        Frames(2);
        Assert.False(window.m_goCatchPhrase.IsActiveInHierarchy);
        Assert.Equal(band.Max.Y, detail.BoxIn(page).Max.Y, 1);

        window.SetPage(2);
        Frames(2);
        // Fails if the raised place of page two sticks to the text.
        Assert.Equal(under.Max.Y, detail.BoxIn(page).Max.Y, 1);
    }
}
