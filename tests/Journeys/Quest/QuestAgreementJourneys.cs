namespace Greenvine.Journeys.Quest;

/// <summary>The quest board's 進行中 and a quest's 接受 or 放棄 say what the world holds of the quest.</summary>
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

        // The detail beside the list still offers to give it up, too.
        Assert.Equal([$"the quest board's bar of 霍普老師的煩惱 says 1; the world holds 0 (quest {TeacherTalk} taken)",
            $"the quest detail's 放棄 of 霍普老師的煩惱 says 1; the world holds 0 (quest {TeacherTalk} taken)"], player.AgainstTheWorld());
    }

    [Fact]
    public void The_check_finds_a_detail_offering_to_take_a_quest_that_the_world_already_runs()
    {
        var player = EnterWith([], []).OpenMenu("任務").Sees("修補圍牆的藤蔓");
        for (var drags = 0; drags < 4 && !player.CanTap("果凍大掃除"); drags++)
            player.Drag(380, 560, 380, 330, 12);
        player.Tap("果凍大掃除").Sees("討伐青草果凍3隻").Until(() => player.CanTap("Accept")).Seconds(0.5f);
        Assert.Empty(player.AgainstTheWorld());

        // The world takes the quest behind the client's back, which nothing of the game does: the detail still offers to take it.
        player.World.Change(player.Profile, user => user.State<QuestBook>().Quests[JellyHunt].STT = (int)EQuestSTT.Ordering);
        Assert.Equal([$"the quest detail's 接受 of 果凍大掃除 says 0; the world holds 1 (quest {JellyHunt} taken)"], player.AgainstTheWorld());
    }
}
