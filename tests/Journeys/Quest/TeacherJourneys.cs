/*
 * Takes the herb lesson from the quest menu out on the field, goes back to the academy by the map,
 * and checks that an active talk button there carries that lesson's quest.
 */
namespace Greenvine.Journeys.Quest;

/// <summary>The teacher who asks for herbs waits in the academy, wherever the lesson was taken.</summary>
public sealed class TeacherJourneys : QuestJourney
{
    [Fact]
    public void The_herb_lesson_taken_on_the_meadow_finds_its_teacher_in_the_academy()
    {
        var player = EnterWith([FirstMain], []).Travel(1);
        player.OpenMenu("任務").Tap("TabeMAIN").Sees("老師的藥草課").Tap("Accept");
        player.Until(() => StateOf(player, HerbLesson) == EQuestSTT.Ordering, "the lesson to be taken");
        // Comparing the returned player with null makes the tap a false condition, so Back is
        // pressed once per poll until 地圖 can be tapped.
        player.Until(() => player.CanTap("地圖") || (player.CanTap("Back") && player.Tap("Back").Seconds(1) == null), "the field");
        player.Tap("地圖").Sees("返回學園").Tap("返回學園");
        if (player.Seconds(1).CanTap("確定"))
            player.Tap("確定");
        player.ReachAcademy().Seconds(3);
        Assert.True(player.InGame(() => Scenes.FindAll<Academy_TalkButton>()
            .Exists(button => button.Owner.IsActiveInHierarchy && button.QuestID.Contains(HerbLesson))),
            "霍普老師 does not stand in the academy to take the lesson's herbs.");
    }
}
