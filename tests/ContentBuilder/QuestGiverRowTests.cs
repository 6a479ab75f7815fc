using Greenvine.Content;
using Greenvine.Game;

namespace Greenvine.ContentBuilder.Tests;

/// <summary>The errand mark stands over someone only while she has an errand: a giver of a quest done once gives way when it is done.</summary>
public class QuestGiverRowTests
{
    const int Once = 1105, Again = 9001;

    static MasterQuestInfo? Find(int df) => df switch
    {
        Once => new MasterQuestInfo { DF = Once, CATEG = EQuestCategory.Sub_Normal },
        Again => new MasterQuestInfo { DF = Again, CATEG = EQuestCategory.Sub_Extra },
        _ => null,
    };

    [Theory]
    [InlineData("a giver who keeps her mark after her quest", Once, false, 1)]
    [InlineData("a giver who gives way to her own talk", Once, true, 0)]
    [InlineData("a giver of a quest that comes round again", Again, false, 0)]
    public void A_giver_keeps_the_errand_mark_only_while_her_quest_can_be_taken(string who, int quest, bool givesWay, int marks)
    {
        var list = new SpawnList(1, (_, _) => 0);
        if (givesWay)
            list.Giver(2006, 1, 2, quest, "Meadow_2006_001", 160);
        else
            list.Npc(2006, eFieldNPC.QuestOrder, 1, 2, quest: quest);
        list.Npc(4, eFieldNPC.Talk, 5, 5, "Meadow_0004_001");

        Assert.True(SpawnList.MarksWithoutErrands(list.Rows, Find).Count() == marks, who);
    }
}
