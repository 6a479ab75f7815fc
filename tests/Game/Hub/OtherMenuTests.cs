/*
 * Creates the hub's menu of other entries with its lessons locked or unlocked and compares the
 * names shown, in order. The tutorial flags and the static giftIsOpen are set before the menu is
 * created.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Hub;

/// <summary>Which entries the hub's "other" menu offers, and the order in which they show.</summary>
public sealed class OtherMenuTests : ScreenTest
{
    /// <summary>
    /// Skips inactive children, so entries left in the grid but hidden do not count.
    /// </summary>
    static List<OtherMenuItem> Entries(OtherMenuManager menu) =>
        [.. menu.m_sGrid.Owner.Children.Where(child => child.IsActive).Select(child => child.Get<OtherMenuItem>()!)];

    [Theory]
    [InlineData(false, 0, new[] { "重要物品(財產)", "玩家資訊", "返回標題", "刪除暫存", "帳號管理" })]
    [InlineData(true, 1, new[] { "重要物品(財產)", "玩家資訊", "編輯角色", "好友", "返回標題", "刪除暫存", "帳號管理", "兌換碼" })]
    public void Locked_entries_are_left_out_and_each_shows_with_the_delay_of_its_place_in_the_full_list(
        bool unlocked, int giftIsOpen, string[] names)
    {
        TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_CharaEdit, unlocked);
        TutorialManager.Instance.SetFlag(eTutorial.First_UnlockChapter, unlocked);
        EditCommentWindow.giftIsOpen = giftIsOpen;
        var menu = Prefab.Spawn<OtherMenuManager>(OtherMenuManager.TemplatePath, Root);

        menu.Create();
        // Called twice on purpose: the entries must not double.
        menu.Create();
        // Static, so it is reset before the checks, where a failure would skip it.
        EditCommentWindow.giftIsOpen = 0;

        var entries = Entries(menu);
        Assert.Equal(names, entries.Select(entry => entry.m_sName.Text));
        var returnToTitle = entries.Single(entry => entry.m_sName.Text == "返回標題");
        // This entry is third when entries are locked and fifth when not, yet its delay is 0.04
        // both times: it goes by the place in the full list.
        Assert.All(returnToTitle.m_sAnim.m_tween, tween => Assert.Equal(0.04f, tween.Delay, 0.0001f));
        Assert.All(entries, entry => Assert.False(entry.m_sBadge.Owner.IsActive));
    }
}
