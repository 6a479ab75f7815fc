namespace Greenvine.LocalWorld.Tests;

public sealed class MissionRuleTests : WorldTest
{
    const int Hunting = 2;
    const int Hunter = 101;
    const int LakeFriend = 3;

    static DailyMissionInfo.Info Daily(WorldClient client, int no) => client.Ask(new APIComMissionDaily()).API.LST!.Single(mission => mission.NO == no);

    static DegreeMissionInfo Title(WorldClient client, int df) => client.Ask(new APIComMissionTitle()).API.Single(mission => mission.DF == df);

    /// <summary>
    /// The binding window promises its free gems by the present box: a claim of a phone bound pays them once, and says so at home entry; a
    /// share, which the world never sees and which promises nothing, pays nothing.
    /// </summary>
    [Fact]
    public void A_claim_of_a_phone_bound_pays_the_windows_gems_once_by_the_box_and_a_share_pays_nothing()
    {
        var client = Play();
        var before = Host.Stored(client.Profile);
        var (presents, gems) = (before.State<PresentBox>().Presents.Count, before.Wallet[EWealthKind.eCALL]);
        var reward = Host.Tables.Economy.PhoneReward;

        Assert.Equal(200, reward);
        Assert.Equal(reward, client.Ask(new APIComMissionBindphone()).API.clone);
        Assert.Equal(0, client.Ask(new APIComMissionBindphone()).API.clone);
        Assert.Equal(0, client.Ask(new APIComMissionSharefacebook()).API.clone);

        var after = Host.Stored(client.Profile);
        Assert.Equal((presents + 1, gems), (after.State<PresentBox>().Presents.Count, after.Wallet[EWealthKind.eCALL]));
        var home = client.Ask(new APIHomeEnter()).API;
        Assert.Equal(1, home.bindPhone);
    }

    [Fact]
    public void A_daily_mission_counts_up_to_its_goal_grants_its_reward_once_and_starts_again_after_midnight()
    {
        var client = Play();
        var presents = Host.Stored(client.Profile).State<PresentBox>().Presents.Count;
        Host.Change(client.Profile, user =>
        {
            for (var i = 0; i < 7; i++)
                user.Raise(new EnemyDefeated(3101, 1, 1));
        });

        var hunting = Daily(client, Hunting);
        Assert.Equal((5, 5, 1), (hunting.NOW, hunting.BDR, hunting.GVN));
        Assert.Equal(presents + 1, Host.Stored(client.Profile).State<PresentBox>().Presents.Count);
        // The reward is an item, which the present's row shows under the box's own icon: its message names it.
        var reward = Host.Stored(client.Profile).State<PresentBox>().Presents[^1].ToWire();
        Assert.Equal($"驅趕魔物（{Host.Tables.Items.Find(hunting.RWD_ITM![0].DF)!.NAME}）", reward.MSG);
        Assert.Equal(0, reward.ICON);
        Assert.Equal(Host.Clock.Now.Date.AddDays(1), ServerDate.Parse(hunting.DLN));
        Assert.Equal(1, Daily(client, 1).GVN);

        Host.Clock.Advance(TimeSpan.FromDays(1));
        var tomorrow = Daily(client, Hunting);
        Assert.Equal((0, 0), (tomorrow.NOW, tomorrow.GVN));
        Assert.Equal(presents + 1, Host.Stored(client.Profile).State<PresentBox>().Presents.Count);
    }

    [Fact]
    public void The_guided_starts_battles_that_every_student_fights_and_its_gathering_count_as_the_fields_do_once()
    {
        var client = Play(Save.New);
        var crafting = Daily(client, 4).NOW;
        Assert.Equal((0, 0), (Daily(client, Hunting).NOW, Daily(client, 3).NOW));

        foreach (var kind in new[] { eTutorial.Main04_Battle011, eTutorial.End_FieldTutorial, eTutorial.Main04_Battle011, eTutorial.End_FieldTutorial })
            client.ReportLesson(kind);

        // The rabbit's battle, which every student fights, counted once. The jelly's battle is not counted: the battle lesson's 不用了
        // passes over it, its jelly sent off unbeaten, and the report that closes the hill does not say which way the student took.
        // The six things that the hill's lessons had the student pick count as gathered, once, the one thrown at the rabbit too.
        var tables = Host.Stored(client.Profile).Tables;
        var (foes, beaten) = (Outfitting.HillsFoes(tables), Outfitting.HillsFoes(tables, surelyBeaten: true));
        Assert.Equal(2, foes.Length);
        Assert.Equal([TutorialBattle.Lessons[^1].Number], TutorialBattle.Lessons.Where(lesson => !lesson.CanBePassedOver).Select(lesson => lesson.Number));
        Assert.Equal([foes[^1]], beaten);
        Assert.Equal(beaten.Length, Daily(client, Hunting).NOW);
        Assert.Equal(beaten.Length, Title(client, Hunter).CNT);
        Assert.Equal(6, Daily(client, 3).NOW);
        // The 刺刺果 that the hill gave went at the rabbit in its battle (「丟完就沒有囉」): of the six things gathered, five are left.
        Assert.Equal([10220001, 10220001, 10710001, 10710001, 10730001], Host.Stored(client.Profile).Inventory.Items
            .Where(item => item.QTY == 50 && item.DF is 10710001 or 10730001 or 10220001 or 10200001).Select(item => item.DF).Order());
        Assert.Equal(crafting, Daily(client, 4).NOW);

        // A save that finishes the guided start for a player who never played it counts none of it.
        var early = Play(Save.Early, "early");
        Assert.Equal((0, 0, 0), (Daily(early, Hunting).NOW, Daily(early, 3).NOW, Title(early, Hunter).CNT));
    }

    [Fact]
    public void A_title_mission_grants_each_step_as_its_goal_is_reached_and_stays_achieved_at_the_last()
    {
        var client = Play();
        var first = Title(client, Hunter);
        Assert.Equal((0, 1, 10, 0, 1), (first.NOW, first.NXT, first.BDR, first.CNT, first.TYP));
        Assert.False(first.IsAchieve());

        Host.Change(client.Profile, user =>
        {
            for (var i = 0; i < 12; i++)
                user.Raise(new EnemyDefeated(3101, 1, 1));
        });
        var second = Title(client, Hunter);
        Assert.Equal((1, 2, 30, 12), (second.NOW, second.NXT, second.BDR, second.CNT));
        Assert.Equal(1, Host.Stored(client.Profile).State<HeldTitles>().Steps[Hunter]);

        Host.Change(client.Profile, user =>
        {
            for (var i = 0; i < 200; i++)
                user.Raise(new EnemyDefeated(3101, 1, 1));
        });
        var last = Title(client, Hunter);
        Assert.Equal((3, 3, 100), (last.NOW, last.NXT, last.CNT));
        Assert.True(last.IsAchieve());
        Assert.Equal(3, Host.Stored(client.Profile).State<HeldTitles>().Steps[Hunter]);
    }

    [Fact]
    public void The_lake_title_is_listed_for_the_quest_board_and_achieved_once_held()
    {
        var client = Play();
        Assert.False(Title(client, LakeFriend).IsAchieve());
        Host.Change(client.Profile, user => user.State<HeldTitles>().Grant(LakeFriend));
        Assert.True(Title(client, LakeFriend).IsAchieve());
    }
}
