namespace Greenvine.LocalWorld;

/// <summary>Who may go on an exploration, which conditions a party meets, its chances and what it brings back.</summary>
public static class HuntRules
{
    public const int MostMembers = 5;
    const int Grades = 3;

    public static HuntBook Hunts(this User user) => user.State<HuntBook>();

    /// <summary>
    /// The parties that a player may have: one for each place, since no two explore one place at once, and one more to set up while
    /// all of them are away.
    /// </summary>
    public static int MostParties(MasterTables tables) => HuntTarget.All(tables).Count + 1;

    /// <summary>
    /// Free to go: a companion who is neither in the battle party nor away on an exploration, nor fighting in a battle that has not been
    /// reported over (one taken out of the party while it fights is still in that battle, whose end pays it).
    /// </summary>
    public static bool IsFree(User user, Character character) =>
        character.Id != Party.HeroId && character.AwayWith == 0 && !user.Party.Formation.Exists(slot => slot.DF == character.Id)
        && !(user.State<BattleSeat>() is { IsTaken: true } battle && battle.Fighters.Contains(character.Id));

    /// <summary>Refuses a party that names a character twice, a slot outside one to five, or anyone who is not free.</summary>
    public static List<FormationInfo> Checked(User user, List<FormationInfo>? members)
    {
        var party = (members ?? []).Where(member => member.DF != 0).ToList();
        Refusal.If(party.Count > MostMembers || party.DistinctBy(member => member.NO).Count() != party.Count
            || party.DistinctBy(member => member.DF).Count() != party.Count, "隊伍的編成不正確。");
        foreach (var member in party)
        {
            Refusal.Unless(member.NO is >= 1 and <= MostMembers, "隊伍的編成不正確。");
            Refusal.Unless(IsFree(user, user.Party.Owned(member.DF)), "這個角色現在不能出發。");
        }

        return [.. party.OrderBy(member => member.NO).Select(member => new FormationInfo { NO = member.NO, DF = member.DF })];
    }

    /// <summary>The characters wanted by name first, then the strongest of the rest, as many as may go.</summary>
    public static List<FormationInfo> Recommend(User user, HuntTarget target)
    {
        var wanted = target.Conditions.Where(condition => condition.Kind == eConditionType.TargetChara).Select(condition => condition.Values[0]).ToList();
        return [.. user.Party.Members.Where(member => IsFree(user, member))
            .OrderByDescending(member => wanted.Contains(member.Id))
            .ThenByDescending(member => member.Level)
            .ThenBy(member => member.Id)
            .Take(MostMembers)
            .Select((member, i) => new FormationInfo { NO = i + 1, DF = member.Id })];
    }

    public static bool Meets(HuntTarget.Condition condition, IReadOnlyList<Character> party) => (condition.Kind, condition.Values) switch
    {
        (eConditionType.TotalLv, [var total, ..]) => party.Sum(member => member.Level) >= total,
        (eConditionType.CharaCnt, [var count, ..]) => party.Count >= count,
        (eConditionType.TargetChara, [var df]) => party.Any(member => member.Id == df),
        (eConditionType.TargetChara, [var df, var level, ..]) => party.Any(member => member.Id == df && member.Level >= level),
        (eConditionType.MinLv, [var level]) => party.Count > 0 && party.All(member => member.Level >= level),
        (eConditionType.MinLv, [var level, var count, ..]) => party.Count(member => member.Level >= level) >= count,
        _ => false,
    };

    /// <summary>Each bonus that the party earns moves its weight from plain success to the two better grades.</summary>
    public static int[] Weights(HuntTarget target, IReadOnlyList<Character> party)
    {
        var weights = target.Rates.Take(Grades).Concat(Enumerable.Repeat(0, Grades)).Take(Grades).ToArray();
        foreach (var condition in target.Conditions.Where(condition => condition.Essential == 0 && Meets(condition, party)))
        {
            var moved = Math.Min(condition.Bonus, weights[0]);
            weights[0] -= moved;
            weights[1] += moved / 2;
            weights[2] += moved - moved / 2;
        }

        return weights;
    }

    public static bool IsReady(HuntTarget target, IReadOnlyList<Character> party) =>
        party.Count > 0 && target.Conditions.Where(condition => condition.Essential == 1).All(condition => Meets(condition, party));

    public static List<Character> MembersOf(User user, IEnumerable<FormationInfo> members) =>
        [.. members.OrderBy(member => member.NO).Select(member => user.Party.Owned(member.DF))];

    /// <summary>
    /// The target as this party would go, with the conditions it meets and its chances; the state is the party's. Nobody has no chances:
    /// a formation that nobody has joined yet goes nowhere, so it shows no grade at all.
    /// </summary>
    public static HuntInfo Describe(User user, HuntTarget target, int formId, List<FormationInfo> members, HuntBook.Outing? outing = null)
    {
        var party = MembersOf(user, members);
        var info = target.ToInfo(user.Tables);
        info.HFM = new HuntForm { FID = formId, FRM = [.. members.Select(member => new FormationInfo { NO = member.NO, DF = member.DF })] };
        foreach (var condition in info.JCND)
            condition.ACVBNS = Meets(target.Conditions.First(own => own.Id == condition.CNDID), party) ? 1 : 0;
        info.HRT = party.Count == 0 ? [] : [.. Weights(target, party).Select((weight, i) => new HuntRate { SCS = i + 1, RATE = weight })];
        if (outing?.Until is { } until)
        {
            var left = Math.Max(0, (int)Math.Ceiling((until - user.Now).TotalSeconds));
            (info.STS, info.LEFTTM, info.CMPDT) = (left > 0 ? 1 : 2, left, until.ToWire());
        }

        return info;
    }

    /// <summary>Whether another party is away at this target already.</summary>
    public static bool IsExplored(User user, int target) => user.Hunts().Parties.Values.Any(outing => outing.IsAway && outing.Target == target);

    /// <summary>The price of bringing a party back at once, a started unit counting as a whole one.</summary>
    public static int ImmediatePrice(MasterTables tables, int secondsLeft, int kind)
    {
        var seconds = tables.Hunts.ImmediatePrices.Find(price => price.Kind == kind)?.Seconds ?? 0;
        Refusal.Unless(seconds > 0, "不能用這種貨幣支付。");
        return (secondsLeft + seconds - 1) / seconds;
    }

    /// <summary>
    /// Draws the grade and gives the party's finds and experience: better grades find more and also the featured treasures. The finds
    /// go to the bag and then the storage, so a party is brought back only while the finds of its best grade fit there.
    /// </summary>
    public static HuntResult Settle(User user, HuntTarget target, List<FormationInfo> members)
    {
        Refusal.Unless(Given(Finds(target, Grades)).FitsIn(user.Inventory), "背包和倉庫都已經滿了。");
        var party = MembersOf(user, members);
        var grade = Draw(user, Weights(target, party));
        var ether = Scaled(target.Ether, grade);
        var exp = Scaled(target.Exp, grade);

        var (treasures, items) = Finds(target, grade);
        Given((treasures, items)).GiveToBagThenStorage(user);
        user.GiveWealth(EWealthKind.eETHER, ether);
        var progress = members.OrderBy(member => member.NO).Select(member =>
        {
            var character = user.Party.Owned(member.DF);
            var before = ProgressOf(character);
            user.GiveExp(character, exp);
            return new BattleResultCharaInfo { NO = member.NO, BF = before, AF = ProgressOf(character) };
        }).ToList();

        user.Raise(new HuntFinished(target.Id, grade));
        return new HuntResult
        {
            SCS = grade,
            RWD = new HuntReward { TRS = treasures, ITM = items, EXP = exp, WTH = [new DfCntInfo { DF = (int)EWealthKind.eETHER, CNT = ether }] },
            PT = progress,
        };
    }

    /// <summary>1, 1.5 and 2 times over for the three grades, a half rounded up.</summary>
    static int Scaled(int amount, int grade) => (amount * (grade + 1) + 1) / 2;

    /// <summary>What a grade finds: the featured treasures of the better grades, and the target's items.</summary>
    static (List<PresentItemInfo> Treasures, List<PresentItemInfo> Items) Finds(HuntTarget target, int grade) => (
        [.. target.Treasures.Take(grade - 1).Select(treasure => new PresentItemInfo { DF = treasure.Item, CNT = 1, QTY = treasure.Quality })],
        [.. target.Items.Select(item => new PresentItemInfo { DF = item.Item, CNT = Scaled(item.Count, grade), QTY = item.Quality })]);

    static Reward Given((List<PresentItemInfo> Treasures, List<PresentItemInfo> Items) finds) => new([.. finds.Treasures, .. finds.Items], [], []);

    static int Draw(User user, int[] weights)
    {
        var roll = user.Dice.Next(Math.Max(1, weights.Sum()));
        for (var i = 0; i < weights.Length; i++)
        {
            if (roll < weights[i])
                return i + 1;
            roll -= weights[i];
        }

        return 1;
    }

    static BattleResultExp ProgressOf(Character character) => new()
    {
        LV = character.Level,
        LVCAP = character.LevelCap,
        EXP = character.Exp,
        THR_L = Levels.ExpAt(character.Level),
        THR_H = Levels.FullAt(character),
    };
}
