namespace Greenvine.LocalWorld;

/// <summary>The late save has cleared the windmill's watch yesterday evening, so that quest still waits out its day.</summary>
static class ExtraQuestSeeds
{
    [Listens]
    static void Seed(User user, Seeding seeding)
    {
        foreach (var cleared in user.Tables.Seeds.Of(seeding.Save).Cleared)
        {
            user.Book().Quests[cleared.Quest] = new QuestBook.Entry
            {
                STT = (int)EQuestSTT.Acheive,
                STP = (int)EQuestSTP.OnAcheive,
                Cleared = 1,
                LastCleared = user.Now - TimeSpan.FromHours(cleared.HoursAgo),
            };
        }
    }
}
