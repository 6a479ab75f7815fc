/*
 * Checks how answered quest and exploration requests change the client's quest list and its phone
 * notifications. Answers are queued in the order in which the requests will be sent, and Settle
 * lets the exchange finish before the state is compared. For the explorations the class itself
 * acts as the notification service and writes the calls down as text, so their order and wording
 * are compared together.
 */
namespace Greenvine.Game.Tests.Net;

public sealed class QuestAndHuntActionTests : NetTest, INotificationService
{
    readonly List<string> notices = [];

    [Fact]
    public void The_quest_list_is_replaced_only_by_a_list_and_a_shown_quest_takes_the_place_of_the_first_with_its_id()
    {
        // Quest 2 stands in the list twice, so the answer 2:5 must overwrite 2:3 and leave 2:4
        // alone. Id 9 is new and goes to the end, error 4 keeps 1:3 from becoming 1:5, and a
        // summary without LIST changes nothing.
        State.sQuestStatusList = [Quest(1, 3), Quest(2, 3), Quest(2, 4)];
        Server.Answer(new QuestShowResponse { ERR = 0, API = new() { QST = Quest(2, 5) } });
        Server.Answer(new QuestShowResponse { ERR = 0, API = new() { QST = Quest(9, 2) } });
        Server.Answer(new QuestShowResponse { ERR = 4, API = new() { QST = Quest(1, 5) } });
        Server.Answer(new QuestSummaryResponse { ERR = 0, API = new() });

        NetworkManager.QuestShow(2, null);
        NetworkManager.QuestShow(9, null);
        NetworkManager.QuestShow(1, null);
        NetworkManager.QuestSummary(null);
        Settle();
        Assert.Equal(["1:3", "2:5", "2:4", "9:2"], State.sQuestStatusList.Select(quest => $"{quest.DF}:{quest.STT}"));

        // An empty LIST, unlike a missing one, counts as a list and clears the quests.
        Server.Answer(new QuestSummaryResponse { ERR = 0, API = new() { LIST = [] } });
        NetworkManager.QuestSummary(null);
        Settle();
        Assert.Empty(State.sQuestStatusList);
    }

    [Fact]
    public void Only_an_exploration_that_ends_with_time_is_announced_and_collecting_it_cancels_the_announcement()
    {
        var previous = PhoneServices.Notifications;
        PhoneServices.Notifications = this;
        State.sUserName = "艾羅";
        // Answers meet requests by order: 4 succeeds but returns immediately, 5 is refused with
        // error 3, 6 succeeds and is scheduled, and the last 0 lets collecting 6 cancel it.
        foreach (var error in new[] { 0, 3, 0, 0 })
            Server.Answer(Error(error));
        try
        {
            NetworkManager.HuntStart(1, 4, eHuntReturnType.Immediate, 2, 1, 60, null);
            NetworkManager.HuntStart(1, 5, eHuntReturnType.TimeElapsed, 2, 1, 3600, null);
            NetworkManager.HuntStart(1, 6, eHuntReturnType.TimeElapsed, 2, 1, 3600, null);
            NetworkManager.HuntResult(6, eHuntReturnType.TimeElapsed, 2, null);
            Settle();
        }
        finally
        {
            PhoneServices.Notifications = previous;
        }

        Assert.Equal(["6 in 3600 s: 部分角色已完成探索 / 去領取艾羅一行採集到的物品吧", "cancel 6"], notices);
    }

    static QuestDetail Quest(int df, int state) => new() { DF = df, STT = state };

    bool INotificationService.Initialize(bool handleReceived, int firstId, bool incrementalIds) => true;

    void INotificationService.SetBadge(int number) => notices.Add($"badge {number}");

    void INotificationService.Schedule(int id, TimeSpan delay, string title, string message) =>
        notices.Add($"{id} in {delay.TotalSeconds} s: {title} / {message}");

    void INotificationService.Cancel(int id) => notices.Add($"cancel {id}");
}
