/*
 * Checks the list of things that clearing a quest pays, using a wealth table and a character table
 * of one entry each, which are swapped in and restored around the assertions. The companion comes
 * after the currency.
 */
namespace Greenvine.Game.Tests.Quest;

public sealed class QuestPayTests
{
    [Fact]
    public void A_clear_tells_the_companion_who_joins_after_what_it_pays_as_the_quests_card_shows_her()
    {
        var (wealth, charas) = (MasterData.Wealth, MasterData.Chara);
        MasterData.Wealth = new MasterWealthList { List = [new() { DF = 2, NAME = "乙太", ICON = 2 }] };
        MasterData.Wealth.MakeMap();
        MasterData.Chara = new MasterCharaList { List = [new() { DF = 5, NAME = "露娜" }] };
        MasterData.Chara.MakeMap();
        try
        {
            var lost = new MasterQuestInfo { DF = 200002001, RWD_WTH = [new() { DF = 2, CNT = 300 }], PARTY_IN = 5 };
            Assert.Equal(["乙太×300", "新夥伴：露娜"], QuestPay.Things(lost));
            // Doubling turns 300 into 600, and with PARTY_IN unset no companion line is added.
            Assert.Equal(["乙太×600"], QuestPay.Things(new MasterQuestInfo { RWD_WTH = [new() { DF = 2, CNT = 300 }] }, times: 2));
        }
        finally
        {
            (MasterData.Wealth, MasterData.Chara) = (wealth, charas);
        }
    }
}
