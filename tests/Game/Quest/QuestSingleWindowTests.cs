/*
 * Checks that a quest opened by itself covers the field display. It builds a HUD with a player
 * name over a head, opens the board in its single layout, and compares where the name and the
 * close button stand among the seen texts.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

public sealed class QuestSingleWindowTests : ScreenTest
{
    [Fact]
    public void One_quest_shown_alone_dims_the_field_hud_and_the_names_over_characters()
    {
        var hud = Show<Game_UI_MA_Manager>((ui, part) =>
        {
            ui.InTier(Tier.Hud);
            part.m_inoutAnim = ui.InAndOut();
            part.m_overHeadRoot = ui.Slot("OverHeadRoot").Cover();
        });
        var marks = Root.AddChild("OverHead").Add(new Game_UI_OverHeadIcon());
        var head = new SceneObject("Student").AddChild("Head");
        marks.SetObj(true, head, eOverHeadPos.CharaInfo, eOverHeadIcon.PlayerInfo, Game_UI_OverHeadIcon.eParent.MapArea)!
            .Get<Game_UI_MA_PlayerInfo>()!.SetPlayer("小藤1", Color.White);

        var board = QuestWindow.Create(Root);
        board.m_sList.Owner.SetActive(false);
        board.m_sSingle.Owner.SetActive(true);
        Settle();

        var seen = Seen;
        // The first test is needed because IndexOf gives -1 for a missing name, which would pass
        // the comparison by itself.
        Assert.True(seen.IndexOf("小藤1") >= 0 && seen.IndexOf("小藤1") < seen.IndexOf("關閉"), string.Join(" ", seen));
        Assert.Same(hud, Game_UI_MA_Manager.GetInst());
    }
}
