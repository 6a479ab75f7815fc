namespace Greenvine.LocalWorld;

/// <summary>The late save has cleared the windmill's watch yesterday evening, so that quest still waits out its day.</summary>
static class ExtraQuestSeeds
{
    const int WindmillWatch = 700001003;
    static readonly TimeSpan ClearedAgo = TimeSpan.FromHours(3);

    [Listens]
    static void Seed(User user, Seeding seeding)
    {
        if (seeding.Save != Save.Late || user.Tables.Quests.Find(WindmillWatch) == null)
            return;

        user.Book().Quests[WindmillWatch] = new QuestBook.Entry
        {
            STT = (int)EQuestSTT.Acheive,
            STP = (int)EQuestSTP.OnAcheive,
            Cleared = 1,
            LastCleared = user.Now - ClearedAgo,
        };
    }
}
