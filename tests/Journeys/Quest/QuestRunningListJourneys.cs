namespace Greenvine.Journeys.Quest;

public sealed class QuestRunningListJourneys : QuestJourney
{
    const int LakeLostThing = 200002001;

    [Fact]
    public void A_second_side_quest_takes_the_running_ones_place_and_given_up_on_the_maps_list_stays_on_the_board()
    {
        var player = EnterWith([FirstMain, HerbLesson, WindmillTown], [TeacherTalk]).OpenMenu("任務").Tap("TabeSIDE").Sees("霍普老師的煩惱");

        player.Tap("2章").Sees("湖畔的失物").Tap("湖畔的失物").Tap("Accept").Sees("以上任務正在進行中。").Tap("確定");
        player.Until(() => StateOf(player, LakeLostThing) == EQuestSTT.Ordering);
        Assert.Equal(EQuestSTT.Orderable, StateOf(player, TeacherTalk));

        // The accepted quest changes the hub's quest marks behind a short black-out, under which the back key, like a tap, does nothing.
        player.Seconds(0.5f).Back().StopsSeeing("霍普老師的煩惱");
        player.Until(() => player.InGame(() => LoadingManager.IsEnd), "the black-out to end").Back().StopsSeeing("尋寶");
        // With the first chapter done the map would first tell that the field can be explored together; that lesson is not this journey's.
        player.InGame(() => TutorialManager.Instance.SetFlag(eTutorial.First_Unlock_MultiPlay, true));
        player.Until(() => player.CanTap("地圖"), "the map button").Tap("地圖");
        player.Until(() => player.InGame(() => Game_UI_GateMap.IsExist && Game_UI_GateMap.Instance.IsControlOK()), "the map to take taps");
        player.Tap("任務").Sees("進行中的任務").Sees("湖畔的失物");
        player.Tap("GiveUp").Sees("確定放棄任務嗎？").Tap("確定").StopsSeeing("進行中的任務");
        Assert.Equal(EQuestSTT.Orderable, StateOf(player, LakeLostThing));
        Assert.Equal(EQuestSTT.Orderable, (EQuestSTT)player.InGame(() => GameStateManager.Instance.sQuestStatusList.Find(quest => quest.DF == LakeLostThing)!.STT));
    }
}
