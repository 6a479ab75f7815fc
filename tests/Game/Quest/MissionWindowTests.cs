/*
 * Covers the mission rules and the mission window. The rules are checked as plain calls on
 * hand-made records: sorting, progress, filtering and the rest time. The window test spawns the
 * real prefab, feeds it a refused daily list and one title mission, and steps the engine until the
 * window has opened and later closed.
 */
using Greenvine.Game.Tests.Net;

namespace Greenvine.Game.Tests.Quest;

public sealed class MissionRulesTests
{
    /// <summary>
    /// A daily counts as finished through GVN, which is 1 here for a complete mission and 0
    /// otherwise.
    /// </summary>
    static DailyMissionInfo.Info Daily(int no, bool complete) => new() { NO = no, GVN = complete ? 1 : 0 };

    [Fact]
    public void Unfinished_dailies_come_first_each_group_by_number()
    {
        var daily = new DailyMissionInfo { LST = [Daily(3, true), Daily(1, false), Daily(2, true), Daily(4, false)] };
        daily.Sort();
        Assert.Equal([1, 4, 2, 3], daily.LST!.Select(mission => mission.NO));
    }

    [Theory]
    [InlineData(0, 0, 0, 45, 0.45f)]
    [InlineData(0, 3, 4, 0, 0.75f)]
    [InlineData(0, 9, 4, 0, 1f)]
    [InlineData(2, 0, 4, 0, 1f)]
    public void A_title_mission_shows_its_count_against_the_target_its_percentage_without_one_and_full_once_achieved(
        int reached, int count, int target, int percent, float bar) =>
        Assert.Equal(bar, MissionBar.Progress(new DegreeMissionInfo { NOW = reached, NXT = 2, CNT = count, BDR = target, CMP = percent }), 3);

    [Theory]
    [InlineData(EFilterKind.eALL, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(EFilterKind.eMISSION_ACHIEVE, new[] { 1, 3 })]
    [InlineData(EFilterKind.eMISSION_NOTACHIEVE, new[] { 2, 4, 5 })]
    [InlineData(EFilterKind.eMISSION_SUBJUGATION, new[] { 1 })]
    [InlineData(EFilterKind.eMISSION_ALTER, new[] { 2 })]
    [InlineData(EFilterKind.eMISSION_EXPLORE, new[] { 4 })]
    [InlineData(EFilterKind.eMISSION_OTHER, new[] { 5 })]
    [InlineData(EFilterKind.eBONUS, new int[0])]
    public void The_title_filter_keeps_the_list_order_and_a_kind_without_a_filter_shows_only_under_the_general_ones(EFilterKind filter, int[] shown)
    {
        // Missions 1 and 3 are achieved because their NOW has reached NXT; the others leave NOW at
        // 0. Type 3 has no filter of its own, so mission 3 appears only under all and achieved.
        List<DegreeMissionInfo> missions =
        [
            new() { DF = 1, TYP = 1, NOW = 1, NXT = 1 }, new() { DF = 2, TYP = 2, NXT = 1 }, new() { DF = 3, TYP = 3, NOW = 2, NXT = 2 },
            new() { DF = 4, TYP = 4, NXT = 1 }, new() { DF = 5, TYP = 5, NXT = 1 },
        ];
        Assert.Equal(shown, MissionManager.Filtered(missions, filter).Select(mission => mission.DF));
    }

    [Theory]
    [InlineData("2026-12-28 23:59:30", "剩餘30秒")]
    [InlineData("2026-12-28 22:10:00", "剩餘2小時")]
    public void The_rest_time_runs_to_the_next_server_day(string now, string text) => Assert.Equal(text, MissionManager.RestText(DateTime.Parse(now)));
}

public sealed class MissionWindowTests : NetTest
{
    [Fact]
    public void A_daily_answer_without_a_record_leaves_an_empty_list_and_the_window_still_opens_and_closes()
    {
        var closed = 0;
        var window = Prefab.Spawn<MissionManager>(MissionManager.TemplatePath, new SceneObject("Root") { Layer = Layers.UI });
        // The window asks for the dailies first and the title missions second, so the refusal with
        // error 3 meets the daily request.
        Server.Answer(Error(3));
        Server.Answer(new MissionTitleResponse { ERR = 0, API = [new DegreeMissionInfo { DF = 101, TYP = 1, NXT = 1, BDR = 10 }] });
        window.Init(Mission.eMode.Daily, () => closed++);
        Settle();
        Settle();
        // Opening takes some frames. The loop is bounded, so a window that never opens fails the
        // assertion below instead of hanging the run.
        for (var i = 0; i < 30 && !window.m_goActiveRoot.IsActive; i++)
            EngineLoop.Step();

        Assert.False(window.m_bNetWork);
        Assert.True(window.m_goActiveRoot.IsActive);
        // After the refusal the list must be empty and not null, and the title mission 101 must
        // still arrive.
        Assert.Empty(window.Daily!.LST!);
        Assert.False(window.m_scrBadgeNum.Owner.IsActive);
        Assert.Equal([101], window.Shown.Select(mission => mission.DF));
        // The daily reset's time shows on the daily tab only.
        Assert.True(window.m_goRestTimeObj.IsActive);
        window.OnModeTab(Mission.eMode.Event, false);
        Assert.False(window.m_goRestTimeObj.IsActive);
        window.OnModeTab(Mission.eMode.Daily, false);
        Assert.True(window.m_goRestTimeObj.IsActive);

        window.OnClose();
        // The closing callback comes some frames after OnClose, so the loop steps until it has
        // been heard or 60 frames have passed.
        for (var i = 0; i < 60 && closed == 0; i++)
            EngineLoop.Step();
        Assert.Equal(1, closed);
    }
}
