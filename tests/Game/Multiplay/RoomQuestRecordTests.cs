/*
 * Checks a room's quest record when no quest details stand behind it, and how a carried item reads
 * its sub ids from text. The records are built directly from short keys or JSON, as they would
 * arrive from another member, so no room or manager is needed.
 */
namespace Greenvine.Game.Tests.Multiplay;

/// <summary>A room's quest record, which has no quest details behind it, and the sub ids a carried item reads.</summary>
public sealed class RoomQuestRecordTests
{
    [Fact]
    public void Discarding_a_quest_forgets_its_owner_progress_time_and_helpers_but_not_its_id_or_cancel()
    {
        var quest = new MultiPlay_QuestData(new Dictionary<string, object>
        {
            ["DF"] = 5, ["CI"] = 3, ["PR"] = 4, ["ET"] = 12.5f, ["IA"] = true, ["IC"] = true,
        });
        quest.CharaList[3] = new MultiPlay_QuestCharaData(3);
        Assert.True(quest.IsOrder);
        Assert.True(quest.IsCancel);

        // Discarding resets the owner, which also ends the order, but the cancel flag survives and
        // has to be handled separately.
        quest.Discard();

        Assert.Equal((5, 0, 0, 0f, false, true), (quest.DF, quest.OwnerCharaID, quest.ProgressCount, quest.ElapsedTime, quest.IsAchievement, quest.IsCancel));
        Assert.Empty(quest.CharaList);
        Assert.False(quest.IsOrder);
    }

    [Fact]
    public void Without_quest_details_a_room_quest_is_never_enabled_and_has_no_count_limit_or_conditions()
    {
        var quest = new MultiPlay_QuestData(7) { OwnerCharaID = 2 };

        // An owner alone makes the quest ordered, not enabled.
        Assert.Equal((false, 0, 0, true), (quest.IsEnabled, quest.AchievementCount, quest.TimeLimit, quest.IsOrder));
        Assert.Null(quest.QuestDetailConditions);
    }

    [Fact]
    public void A_carried_item_reads_its_first_and_fourth_sub_ids_from_what_it_was_sent()
    {
        var item = new MultiPlay_InventoryInfo("""{"RID":9,"RSDF1":31,"RSDF4":34}""");

        Assert.Equal((9L, 31, 34), (item.ID, item.SDF1, item.SDF4));
        // Sub ids that were not sent read as 0.
        Assert.Equal((0, 0), (new MultiPlay_InventoryInfo().SDF1, new MultiPlay_InventoryInfo(new InventoryInfo { ID = 2 }).SDF4));
    }
}
