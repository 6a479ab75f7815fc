/*
 * Checks the mission window's daily and title lists against the world's tables, and the way from a
 * title mission to the side quests. Expected names and orders are worked out from those tables and
 * compared with the rows on screen. In the first test a ledger follows the player from entry until
 * End, making its own comparisons alongside.
 */
namespace Greenvine.Journeys.Quest;

public sealed class MissionJourneys : Journey
{
    /// <summary>
    /// Looked up anew on each use, because the window closes and opens again within a test; use it
    /// only while the window is open.
    /// </summary>
    static MissionManager Missions => Scenes.Find<MissionManager>()!;

    /// <summary>
    /// Sorted by height with the greatest Y first, so index 0 is the top row. An object named
    /// plainly "MissionBar" is left out.
    /// </summary>
    static string[] ShownRows(Player player) => player.InGame(() => (
        from bar in Scenes.FindAll<MissionBar>()
        where bar.Owner.IsActiveInHierarchy && bar.Owner.Name != "MissionBar"
        orderby bar.Owner.Position.Y descending
        select bar.m_scrLabelAry[(int)MissionBar.eLabel.Title]!.Text).ToArray());

    [Fact]
    public void Unfinished_dailies_come_first_with_their_badge_and_the_title_filter_is_kept_when_the_window_opens_again()
    {
        var player = Enter(Save.Late);
        var ledger = Ledger.Follow(player);
        // Signing in has done the day's sign-in missions; the others wait, in their order.
        var dailies = player.World.Read(world => world.Tables.Missions.Dailies);
        var (done, waiting) = (dailies.Where(daily => daily.Counts == nameof(SignedIn)).ToList(), dailies.Where(daily => daily.Counts != nameof(SignedIn)).ToList());
        player.OpenMenu("任務").Tap("Missions").Sees(waiting[0].Name);
        // A hidden badge reads as empty text, so it cannot pass for a count.
        Assert.Equal(waiting.Count.ToString(), player.InGame(() => Missions.m_scrBadgeNum.Owner.IsActive ? Missions.m_scrBadgeNum.Text : ""));
        Assert.Equal([.. waiting.Concat(done).Select(daily => daily.No)], player.InGame(() => Missions.Daily!.LST!.Select(mission => mission.NO).ToArray()));
        Assert.Equal(waiting[0].Name, ShownRows(player)[0]);
        // A done one says nothing of its reward on its row, which the world has sent on: the window says where it went.
        Assert.Single(done);
        player.Sees(MissionManager.RewardNote);

        // The titles' first steps, by their names in the game's table: the first title the world counts, and its crafting title.
        var titles = player.World.Read(world => world.Tables.Missions.Titles.Where(titled => titled.Counts != MissionList.Held).ToList());
        string FirstStep(int title) => player.InGame(() => MasterData.Degree.Find(title, 1)!.NAME);
        var (first, crafting) = (FirstStep(titles[0].Title), FirstStep(titles.Single(titled => titled.Counts == nameof(ItemCrafted)).Title));
        player.Tap("TitleTab").Sees(first).Tap("MissionFilter").Tap("調合系稱號").Tap("Close").Sees(crafting).StopsSeeing(first);
        Assert.Equal([crafting], ShownRows(player));

        player.Back().Until(() => player.InGame(() => Scenes.Find<MissionManager>() == null), "the mission window to close");
        player.Tap("Missions").Sees(waiting[0].Name).Tap("TitleTab").Sees(crafting).Sees("調合系稱號");
        Assert.Equal([crafting], ShownRows(player));
        ledger.End();
        // Guards against a ledger that passes by comparing too little: with 5 waiting and 1 done,
        // it must have compared at least 7.
        Assert.True(ledger.Compared > waiting.Count + done.Count, $"The ledger compared only {ledger.Compared} rows and badges.");
    }

    [Fact]
    public void A_title_mission_from_the_quest_board_leads_to_the_side_quests_of_its_chapter()
    {
        var player = Enter(Save.Early);
        player.OpenMenu("任務").Sees("主線");
        // Hands the quest window a mission built here, at 0 of 1, instead of tapping a row in the
        // mission window.
        player.InGame(() => Scenes.Find<QuestListWindow>()!.OnMissionWindowSelect(new DegreeMissionInfo { DF = 3, NOW = 0, NXT = 1, BDR = 1, NAME = "湖畔之友" }));
        player.Sees("在月影湖畔替露娜找回失物。").Tap("GotoSideQuest").StopsSeeing("在月影湖畔替露娜找回失物。");
        Assert.Equal(QuestListWindow.ETabKind.eSIDE, player.InGame(() => Scenes.Find<QuestListWindow>()!.NowTab));
    }
}
