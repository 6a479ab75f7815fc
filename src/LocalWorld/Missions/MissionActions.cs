/*
 * Ties the mission rules to the game's requests and events: two handlers answer the daily and
 * title lists, one listener for each kind of deed adds one to its count, and Report attaches the
 * daily list to an outgoing answer.
 */
namespace Greenvine.LocalWorld;

/// <summary>The mission lists, and the deeds that they count. Rewards are granted as missions are completed, so nothing is claimed.</summary>
static class MissionActions
{
    [Answers<APIComMissionDaily>]
    static DailyMissionInfo Daily(User user) => MissionRules.Daily(user);

    [Answers<APIComMissionTitle>]
    static DegreeMissionInfo[] Titles(User user) => MissionRules.Titles(user);

    [Listens]
    static void Report(User user, Answering answer)
    {
        // Title progress is not part of this envelope, so the client sees it through the title
        // list.
        if (user.Reply.Sends<MissionBook>() || user.Changed<MissionBook>())
            answer.Envelope.DMS = MissionRules.Daily(user);
    }

    /// <summary>
    /// The event's type name is the kind, so a mission counts it only when its Counts text matches
    /// exactly.
    /// </summary>
    [Listens]
    static void Count(User user, SignedIn _) => MissionRules.Count(user, nameof(SignedIn));

    [Listens]
    static void Count(User user, EnemyDefeated _) => MissionRules.Count(user, nameof(EnemyDefeated));

    [Listens]
    static void Count(User user, ItemGathered _) => MissionRules.Count(user, nameof(ItemGathered));

    [Listens]
    static void Count(User user, ItemCrafted _) => MissionRules.Count(user, nameof(ItemCrafted));

    [Listens]
    static void Count(User user, QuestCleared _) => MissionRules.Count(user, nameof(QuestCleared));

    [Listens]
    static void Count(User user, HuntStarted _) => MissionRules.Count(user, nameof(HuntStarted));

    [Listens]
    static void Count(User user, HuntFinished _) => MissionRules.Count(user, nameof(HuntFinished));
}
