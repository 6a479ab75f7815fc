/*
 * Turns deeds into mission progress and builds the two lists that show it. Count adds to the
 * user's MissionBook, sends a reward through the present box as a goal is reached, and records
 * title steps in HeldTitles. Daily and Titles only read that progress back against the goals in
 * the mission table, and StepOf gives Count and Titles the same notion of a reached step.
 */
namespace Greenvine.LocalWorld;

/// <summary>Counting what players do toward their missions, and granting each mission's reward, and each title step, by itself.</summary>
public static class MissionRules
{
    const string RewardTitle = "課題獎勵";

    /// <summary>
    /// Reaching the book through On drops the counts of an earlier day before they are read or
    /// added to; title counts carry over.
    /// </summary>
    public static MissionBook Missions(this User user) => user.State<MissionBook>().On(user.World.Today);

    /// <summary>Counts a deed toward every mission of its kind; the count stops at the goal.</summary>
    public static void Count(User user, string kind, int amount = 1)
    {
        var book = user.Missions();
        var list = MissionList.Of(user.Tables);
        foreach (var daily in list.Dailies.Where(daily => daily.Counts == kind))
        {
            var now = Math.Min(daily.Goal, book.DailyCounts.GetValueOrDefault(daily.No) + amount);
            book.DailyCounts[daily.No] = now;
            // Add returns false for a number already in the set, so further deeds on the same day
            // leave the count at its goal and send no second reward.
            if (now >= daily.Goal && book.DailyGiven.Add(daily.No))
                PresentBox.Send(user, RewardTitle, daily.Name, MissionList.RewardOf(daily.Items, daily.Wealth));
        }

        foreach (var titled in list.Titles.Where(titled => titled.Counts == kind))
        {
            // The step is taken from the old count, before the new one is stored, so that the loop
            // below covers just the steps this deed reaches.
            var before = StepOf(titled, book.TitleCounts.GetValueOrDefault(titled.Title));
            // The last goal caps the count, so Goals must be ascending and not empty. With goals
            // 1, 5 and 10, a count of 4 and an amount of 7 give 10, and steps 2 and 3 are both
            // granted, each with the title's full reward.
            var count = Math.Min(titled.Goals[^1], book.TitleCounts.GetValueOrDefault(titled.Title) + amount);
            book.TitleCounts[titled.Title] = count;
            for (var step = before + 1; step <= StepOf(titled, count); step++)
            {
                user.State<HeldTitles>().Grant(titled.Title, step);
                var name = user.Tables.Get<MasterDegree>().Find(titled.Title, step)?.NAME ?? "";
                PresentBox.Send(user, RewardTitle, $"獲得稱號「{name}」", MissionList.RewardOf(titled.Items, titled.Wealth));
                user.Reply.Guide($"獲得稱號「{name}」！");
            }
        }
    }

    /// <summary>The steps whose goal a count has reached.</summary>
    public static int StepOf(MissionList.Titled titled, int count) => titled.Goals.Count(goal => count >= goal);

    public static DailyMissionInfo Daily(User user)
    {
        var book = user.Missions();
        // The list runs out at the midnight that begins tomorrow, when On also starts a new day.
        var deadline = user.World.Today.AddDays(1).ToDateTime(TimeOnly.MinValue).ToWire();
        return new DailyMissionInfo
        {
            DF = book.Day.DayNumber,
            LST = [.. MissionList.Of(user.Tables).Dailies.Select(daily => new DailyMissionInfo.Info
            {
                NO = daily.No,
                BDR = daily.Goal,
                NAME = daily.Name,
                DESC = daily.Desc,
                RWD_ITM = MissionList.ItemsOf(daily.Items),
                RWD_WTH = MissionList.WealthOf(daily.Wealth),
                NOW = book.DailyCounts.GetValueOrDefault(daily.No),
                GVN = book.DailyGiven.Contains(daily.No) ? 1 : 0,
                DLN = deadline,
            })],
        };
    }

    /// <summary>Each title mission at the step that it pursues; one whose last step is reached shows that step, achieved.</summary>
    public static DegreeMissionInfo[] Titles(User user)
    {
        var book = user.Missions();
        var titles = user.Tables.Get<MasterDegree>();
        return [.. MissionList.Of(user.Tables).Titles.Select(titled =>
        {
            // For a Held title the count is the highest step held, so its goals are compared with
            // step numbers instead of deeds.
            var count = titled.Counts == MissionList.Held
                ? user.State<HeldTitles>().Steps.GetValueOrDefault(titled.Title)
                : book.TitleCounts.GetValueOrDefault(titled.Title);
            var reached = StepOf(titled, count);
            // With goals 1, 5 and 10, a count of 5 has reached step 2 and pursues step 3: BAS is
            // 5, BDR 10 and CMP 50, measured from zero and not from BAS. At 10 the cap keeps next
            // at 3, and CMP is 100.
            var next = Math.Min(reached + 1, titled.Goals.Count);
            var goal = titled.Goals[next - 1];
            var master = titles.Find(titled.Title, next);
            return new DegreeMissionInfo
            {
                DF = titled.Title,
                NOW = reached,
                NXT = next,
                BAS = next > 1 ? titled.Goals[next - 2] : 0,
                BDR = goal,
                CMP = Math.Min(100, count * 100 / Math.Max(1, goal)),
                CNT = Math.Min(count, goal),
                TYP = master?.TYP ?? 0,
                RTY = master?.RTY ?? 0,
                NAME = master?.NAME ?? "",
                DESC = master?.DESC ?? "",
                RWD_ITM = MissionList.ItemsOf(titled.Items),
                RWD_WTH = MissionList.WealthOf(titled.Wealth),
                STPS = [.. titled.Goals.Select((stepGoal, i) => new DegreeMissionInfo.Step
                {
                    STP = i + 1,
                    BDR = stepGoal,
                    NAME = titles.Find(titled.Title, i + 1)?.NAME ?? "",
                    DESC = titles.Find(titled.Title, i + 1)?.DESC ?? "",
                    CLR = count >= stepGoal ? 1 : 0,
                    GVN = count >= stepGoal ? 1 : 0,
                    RWD_ITM = MissionList.ItemsOf(titled.Items),
                    RWD_WTH = MissionList.WealthOf(titled.Wealth),
                })],
            };
        })];
    }
}
