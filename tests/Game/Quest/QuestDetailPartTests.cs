/*
 * Checks small parts of the quest detail pane and the quest board on their own: the colours of the
 * held counts, the unlock bars and the board's active state. The constructor puts a two-entry
 * title table in the static MasterData.Degree, and Dispose restores the loaded one before the
 * screen is torn down.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

public sealed class QuestDetailPartTests : ScreenTest, IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the loaded table and not
    /// the two-entry one.
    /// </summary>
    readonly MasterDegree loadedDegrees = MasterData.Degree;

    public QuestDetailPartTests()
    {
        MasterData.Degree = new MasterDegree { List = [new() { DF = 1005, STP = 1, NAME = "全勤" }, new() { DF = 7, STP = 2, NAME = "採集家" }] };
    }

    /// <summary>
    /// The class names IDisposable again so that xUnit's call through the interface lands here;
    /// with only the hiding method, the base version would run and the title table would stay
    /// replaced.
    /// </summary>
    public new void Dispose()
    {
        MasterData.Degree = loadedDegrees;
        base.Dispose();
    }

    [Fact]
    public void What_is_held_of_a_delivery_reads_green_when_enough_and_red_when_short_and_both_counts_alike()
    {
        var info = QuestDetailWindow.Create(Root).m_sClearInfo;
        info.SetFontColor(true);
        Assert.Equal((Color.FromBytes(4, 255, 192), Color.FromBytes(4, 255, 192)), (info.m_sHaveInfo.sRuck.Color, info.m_sHaveInfo.sContainer.Color));
        info.SetFontColor(false);
        Assert.Equal((Color.FromBytes(255, 94, 94), Color.FromBytes(255, 94, 94)), (info.m_sHaveInfo.sRuck.Color, info.m_sHaveInfo.sContainer.Color));
    }

    [Fact]
    public void An_unlock_bar_given_its_own_words_asks_for_all_and_offers_no_detail()
    {
        var bar = Show<QuestUnlockBar>(QuestUnlockBar.Build);
        // Switched on first, so that finding it off afterwards proves that Init hid it.
        bar.m_goDetailButton.SetActive(true);
        bar.Init("全部課題", "完成所有課題");

        Assert.Equal(("全部課題", "完成所有課題", "解鎖條件【全部】"), (bar.m_sName.Text, bar.m_sDetail.Text, bar.m_sInfo.Text));
        Assert.False(bar.m_goDetailButton.IsActive);
        Assert.Null(bar.Info);
    }

    [Fact]
    public void Choosing_an_unlock_bar_passes_on_the_title_mission_it_shows_and_one_without_progress_passes_nothing()
    {
        var detail = QuestDetailWindow.Create(Root);
        var told = new List<DegreeMissionInfo>();
        detail.SetMissionTitleDetailEvent(told.Add);
        var bar = Show<QuestUnlockBar>(QuestUnlockBar.Build);
        var mission = new DegreeMissionInfo { DF = 7, NOW = 1 };

        bar.Init(new MasterQuestInfo.UnlockTitle { DF = 7, STP = 2 }, [new DegreeMissionInfo { DF = 3 }, mission]);
        detail.OnMissionTitleDetail(bar);
        var unknown = Show<QuestUnlockBar>(QuestUnlockBar.Build);
        // The progress list holds title 3 but not title 7, so this bar has no mission to pass on
        // and the list of told missions must stay at one.
        unknown.Init(new MasterQuestInfo.UnlockTitle { DF = 7, STP = 2 }, [new DegreeMissionInfo { DF = 3 }]);
        detail.OnMissionTitleDetail(unknown);

        Assert.Same(mission, Assert.Single(told));
    }

    [Fact]
    public void The_board_is_active_while_its_object_is()
    {
        var board = QuestWindow.Create(Root);
        Assert.True(board.IsActive);
        board.Owner.SetActive(false);
        Assert.False(board.IsActive);
    }
}
