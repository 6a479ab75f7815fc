/*
 * Checks how the price of taking a quest is shown and answered when the player holds too little or
 * enough of the currency. Each test calls Hold to set up a one-currency wealth table and an amount
 * held, opens the confirm dialog with a Cost, then reads its labels and button and the answers
 * that reach its callback. MasterData.Wealth is static and outlives a test, so both tests put the
 * loaded table back in a finally block.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Quest;

public sealed class QuestCostTests : ScreenTest
{
    /// <summary>
    /// Taken when xUnit builds the class for a test, before Hold swaps the table; read any later,
    /// it would save the replacement.
    /// </summary>
    readonly MasterWealthList loadedWealth = MasterData.Wealth;
    readonly List<EButtonKind> answers = [];

    static CostInfo Cost(int count) => new() { WTH = new() { DF = 4, CNT = count } };

    /// <summary>
    /// DF 4 ties the master entry, the amount held and Cost together, so a change to one needs the
    /// same change in the other two.
    /// </summary>
    void Hold(int spoons)
    {
        MasterData.Wealth = new MasterWealthList { List = [new() { DF = 4, NAME = "銀湯匙", ICON = 4, CATEG = 1 }] };
        MasterData.Wealth.MakeMap();
        State.ModifyResponseData(new() { WTH = new() { LIST = [new() { DF = 4, CHG = new() { PRC = spoons } }] } });
        Prefab.Spawn<Game_UI_Common>("System/Services/Game_UI_Common", Root);
    }

    [Fact]
    public void A_cost_above_what_is_held_reads_in_red_with_digit_grouping_and_can_only_be_cancelled()
    {
        try
        {
            Hold(1200);
            var dialog = QuestCostConfirmDialog.Create();
            dialog.Init(Cost(1500), answers.Add);
            Settle();

            var wealth = dialog.m_sWealthInfo;
            Assert.Equal(("消費銀湯匙", "1,500", "所持銀湯匙", "1,200"), (wealth.sCostName.Text, wealth.sCost.Text, wealth.sHaveName.Text, wealth.sHave.Text));
            Assert.Equal(Palette.Red, wealth.sCost.Color);
            Assert.Contains("數量不足，無法接受任務", Seen);
            Assert.False(dialog.m_sDecideButton.IsEnabled);

            dialog.OnClose();
            Settle();
            Assert.Equal([EButtonKind.eCANCEL], answers);

            var detail = QuestDetailWindow.Create(Root);
            detail.m_sAction.sCost.Init(Cost(1500));
            Assert.Equal(("1,500", Palette.Red), (detail.m_sAction.sCost.m_sCost.Text, detail.m_sAction.sCost.m_sCost.Color));
            // Holding exactly the price is enough: 1,200 against 1,200 is not red, while 1,500
            // above was.
            detail.m_sAction.sCost.Init(Cost(1200));
            Assert.NotEqual(Palette.Red, detail.m_sAction.sCost.m_sCost.Color);
        }
        finally
        {
            MasterData.Wealth = loadedWealth;
        }
    }

    [Fact]
    public void A_payable_cost_answers_decide_when_accepted_and_the_dialog_goes()
    {
        try
        {
            Hold(500);
            var dialog = QuestCostConfirmDialog.Create();
            dialog.Init(Cost(2), answers.Add);
            Settle();
            Assert.DoesNotContain("數量不足，無法接受任務", Seen);
            Assert.True(dialog.m_sDecideButton.IsEnabled);

            dialog.OnDecide();
            Settle();
            Assert.Equal([EButtonKind.eDECIDE], answers);
            Assert.Null(Scenes.Find<QuestCostConfirmDialog>());
        }
        finally
        {
            MasterData.Wealth = loadedWealth;
        }
    }
}
