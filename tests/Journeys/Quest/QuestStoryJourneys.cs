namespace Greenvine.Journeys.Quest;

public sealed class QuestStoryJourneys : QuestJourney
{
    [Fact]
    public void A_hub_character_with_two_quests_takes_the_delivery_and_shows_the_clear_page()
    {
        var player = EnterWith([FirstMain], [TeacherTalk, HerbLesson], (Herb, 3));
        var ether = Ether(player);

        player.Tap("QuestTalk").Sees("要談哪個任務？").Sees("霍普老師的煩惱").Tap("老師的藥草課");
        player.Until(() => player.CanTap("HandOver")).Tap("HandOver").Sees("要提交以下道具嗎？").Tap("Confirm");
        player.Sees("任務完成！").Sees("老師的藥草課").Tap("ClearOK").StopsSeeing("任務完成！");

        Assert.Equal(0, Held(player, Herb));
        Assert.Equal(ether + 300, Ether(player));
        Assert.Equal(EQuestSTT.Acheive, StateOf(player, HerbLesson));
        Assert.Equal(EQuestSTT.Ordering, StateOf(player, TeacherTalk));
    }

    [Fact]
    public void The_main_tab_shows_the_next_chapter_waiting_for_its_title_and_masks_those_after()
    {
        var player = EnterWith([FirstMain, HerbLesson, WindmillTown, LakeShore, LakeJellies], []).OpenMenu("任務").Tap("TabeMAIN");

        player.Sees("解鎖條件").Sees("湖畔之友");
        Assert.Equal(
            [EQuestBarStat.eCLEAR, EQuestBarStat.eCLEAR, EQuestBarStat.eUNLOCK],
            player.InGame(() => Scenes.FindAll<QuestMainBar>().Where(bar => bar.Owner.IsActiveInHierarchy).OrderBy(bar => bar.Chapter)
                .Select(bar => bar.m_goClearMark.IsActive ? EQuestBarStat.eCLEAR : bar.m_goLockMark.IsActive ? EQuestBarStat.eDISABLE : EQuestBarStat.eUNLOCK)
                .ToArray()));
    }

    [Fact]
    public void Finishing_the_last_chapter_plays_the_clear_page_the_chapter_title_and_the_closing_note()
    {
        var player = EnterWith([FirstMain, HerbLesson, WindmillTown, LakeShore, LakeJellies, ForestLamps], [], (Salve, 3));
        player.World.Change(player.Profile, user => user.State<HeldTitles>().Grant(3));
        player.OpenMenu("任務").Tap("TabeMAIN").Sees("畢業考試");

        player.Tap("Deliver").Until(() => player.CanTap("HandOver")).Tap("HandOver").Tap("Confirm");
        player.Sees("任務完成！").Tap("ClearOK");
        player.Sees("3章").Sees("劇情暫時到此為止。", seconds: 15).Tap("確認");

        Assert.Equal(EQuestSTT.Acheive, StateOf(player, FinalExam));
        Assert.Equal(0, Held(player, Salve));
    }
}
