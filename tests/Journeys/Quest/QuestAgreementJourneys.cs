namespace Greenvine.Journeys.Quest;

/// <summary>The quest board's 進行中 says what the world holds of the quest.</summary>
public sealed class QuestAgreementJourneys : QuestJourney
{
    [Fact]
    public void The_check_finds_a_bar_marked_running_for_a_quest_that_the_world_no_longer_runs()
    {
        var player = EnterWith([], [TeacherTalk]).OpenMenu("任務").Tap("TabeSIDE").Sees("霍普老師的煩惱");
        player.Until(() => player.InGame(() => Scenes.FindAll<QuestBar>().Exists(bar => bar.Info?.DF == TeacherTalk && bar.m_goProgressMark.IsActive)), "the progress mark")
            .Seconds(1);
        Assert.Empty(player.AgainstTheWorld());

        // The world gives the quest up behind the client's back, which nothing of the game does.
        player.World.Change(player.Profile, user => user.State<QuestBook>().Quests[TeacherTalk].STT = (int)EQuestSTT.Orderable);

        Assert.Equal([$"the quest board's bar of 霍普老師的煩惱 says 1; the world holds 0 (quest {TeacherTalk} taken)"], player.AgainstTheWorld());
    }
}
