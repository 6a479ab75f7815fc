using static Greenvine.Game.Game_Spawner_Item;

namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// What every quest and daily task asks can be done where it sends the player, by the world's own tables, at a pace that a player bears.
/// </summary>
/// <remarks>
/// The pace is counted in rounds: a player walks the field, picks or fights what stands there, and waits for it to come back. A round
/// lasts as long as a gathering point (or an enemy) takes to come back. A player bears <see cref="MostRounds"/> of them: the field
/// walked once and its points waited out twice more, some four and a half minutes for a desk's errand; a player who finds nothing on
/// the second round and nothing on the third believes that the thing is not there, and an errand for five berries once took the
/// meadow's two fruit trees eight rounds on average.
/// Only what a player sees as a place to gather counts: an animal or a carriage that carries whatever its area holds shows nothing of
/// it, and runs or rolls away; one put there with a find of its own (a gull that waits with a feather) counts.
/// </remarks>
public sealed class QuestPaceTests : WorldTest
{
    const double MostRounds = 3;

    /// <summary>The chance of a plain chest from a group's leader, who always leaves one, and from any other of it.</summary>
    const double LeaderChest = 1 - EnemyGroups.RareChance, OtherChest = EnemyGroups.ChestChance - EnemyGroups.RareChance;
    const int NewPlayersArea = 1;

    static readonly eSpawnItemKind[] Carriers =
        [eSpawnItemKind.Bird, eSpawnItemKind.Rabbits, eSpawnItemKind.FrogOil, eSpawnItemKind.Mouse, eSpawnItemKind.Gull, eSpawnItemKind.Carriage];

    [Fact]
    public void Every_quests_item_and_enemy_is_found_where_it_sends_the_player_within_a_few_rounds()
    {
        var faults = new List<string>();
        Host.Change(Play().Profile, user =>
        {
            var world = new Sources(user.Tables);
            foreach (var quest in user.Tables.Quests.List)
                faults.AddRange(world.Faults(quest).Select(fault => $"{quest.DF} {quest.NAME}: {fault}"));
            foreach (var daily in user.Tables.Missions.Dailies)
                faults.AddRange(world.Faults(daily).Select(fault => $"daily task {daily.No} {daily.Name}: {fault}"));
        });

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>
    /// Where an item's details say it is gathered (the fairy's answer, from the items that an area lists) a point that shows what it
    /// gives yields it: not only an animal that happens to carry it.
    /// </summary>
    [Fact]
    public void Every_item_that_an_area_is_said_to_give_is_given_there_by_a_point_in_sight()
    {
        var client = Play(Save.Late);
        var faults = new List<string>();
        var sources = new Sources(Host.Tables);
        foreach (var area in Host.Tables.Get<MasterAreaDetail>().List.Where(area => area.iAreaID != Tutorials.HillArea))
        {
            foreach (var df in area.iItemIDList)
            {
                var said = client.Ask(new APIComFairyItem { Item = df }).API;
                if (said is { FLD: > 0, DGN: 0 } && double.IsPositiveInfinity(sources.Rounds(said.FLD, df, 0, 1, withDrops: false)))
                    faults.Add($"{Host.Tables.Items.Find(df)?.NAME}: said to be gathered in area {said.FLD}, where no point in sight gives it");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    public static TheoryData<string, EQuestType, int, int, int, string> Cases => new()
    {
        { "a shell, which the meadow has not", EQuestType.Item, 10240001, 1, 1, "gives it nowhere" },
        { "a few mushrooms, which grow there", EQuestType.Item, 10140001, 3, 1, "" },
        { "more mushrooms than its few points give in a while", EQuestType.Item, 10140001, 40, 1, "rounds" },
        { "herbs to hand over", EQuestType.Delivery, 10710001, 2, 1, "" },
        { "salves, crafted from what the meadow gives", EQuestType.Delivery, 10490001, 3, 1, "" },
        { "jellies, which live there", EQuestType.Subjugation, 3101, 3, 1, "" },
        { "lanterns, which live only in the wood", EQuestType.Subjugation, 3201, 1, 2, "no enemy" },
    };

    /// <summary>
    /// The check finds what it is for: an item that no point where the quest sends gives, a count that would take the field's points
    /// many rounds, and an enemy that is not there; and it lets pass what can be done.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_check_refuses_an_item_or_enemy_not_found_where_it_sends_or_too_seldom(
        string what, EQuestType type, int df, int count, int area, string fault)
    {
        var target = new MasterQuestInfo.Target { DF = df, BDR = count, AREA = area, CATEG = df / 100 };
        var quest = new MasterQuestInfo { DF = 1, NAME = what, TYPE = type, AREA = area };
        switch (type)
        {
            case EQuestType.Subjugation: quest.ENM = [target]; break;
            case EQuestType.Item: quest.GET = [target]; break;
            default: quest.DLV = [target]; break;
        }

        var found = string.Join('\n', new Sources(Host.Tables).Faults(quest));

        Assert.True(fault == "" ? found == "" : found.Contains(fault, StringComparison.Ordinal), $"{what}: [{found}]");
    }

    /// <summary>What the tables hold of where each thing is found, and how often.</summary>
    sealed class Sources(MasterTables tables)
    {
        public IEnumerable<string> Faults(MasterQuestInfo quest)
        {
            var targets = quest.GetTargetList() ?? [];
            foreach (var target in targets)
            {
                var area = target.AREA > 0 ? target.AREA : quest.AREA;
                var fault = quest.TYPE switch
                {
                    EQuestType.Subjugation when quest.GROUP == EQuestGroup.Extra => QuarryFault(quest),
                    EQuestType.Subjugation => EnemyFault(area, target),
                    EQuestType.Item => FieldItemFault(area, target),
                    EQuestType.Delivery or EQuestType.TalkDelivery or EQuestType.TalkItem => ItemFault(area, target, []),
                    _ => null,
                };
                if (fault != null)
                    yield return fault;
            }
            // A hand-over asks for its own items besides the target it counts.
            if (quest.TYPE == EQuestType.TalkItem)
            {
                foreach (var item in quest.DLV ?? [])
                    if (ItemFault(item.AREA > 0 ? item.AREA : quest.AREA, item, []) is { } fault)
                        yield return fault;
            }
        }

        /// <summary>A daily task that counts what is done on the field is met on the first field of a new player.</summary>
        public IEnumerable<string> Faults(MissionList.Daily daily)
        {
            var perRound = daily.Counts switch
            {
                nameof(EnemyDefeated) => Enemies(NewPlayersArea).Sum(spot => Shown(spot) * Math.Max(1, spot.Contents.Length)),
                nameof(ItemGathered) => InSight(NewPlayersArea).Sum(spot => Shown(spot) * AveragePicked(withTool: false)),
                _ => double.PositiveInfinity,
            };
            if (daily.Goal / perRound > MostRounds)
                yield return $"{daily.Goal} take {daily.Goal / perRound:0.#} rounds of area {NewPlayersArea}";
        }

        string? EnemyFault(int area, MasterQuestInfo.Target target)
        {
            bool Is(int enemy) => target.DF > 0 ? enemy == target.DF : enemy / 100 == target.CATEG;
            var perRound = Enemies(area).Sum(spot => Shown(spot) * (spot.Contents.Length > 0 ? spot.Contents.Count(Is) : Is(spot.Subject) ? 1 : 0));
            if (perRound == 0)
                return $"area {area} has no enemy {target.DF} to beat, out in its fields";
            var rounds = target.BDR / perRound;
            return rounds > MostRounds ? $"{target.BDR} of enemy {target.DF} take {rounds:0.#} rounds of area {area}" : null;
        }

        /// <summary>An extra quest's quarry holds a place of its own on the floors of the rift that the quest opens.</summary>
        string? QuarryFault(MasterQuestInfo quest)
        {
            var rift = tables.Get<MasterExtraQuestData>().Find(quest.DF) is { } entry ? tables.Get<MasterDungeonInfo>().Find(entry.iDungeonID) : null;
            if (rift is not { iForExtra: true })
                return "it opens no rift of extra quests to hunt its quarry in";
            var held = Enumerable.Range(1, rift.iMaxFloor).Any(floor => FloorLayouts.Of(tables, rift, floor)?.Least
                .Any(least => least.Key.Kind == SpotKind.Enemy && least.Key.Position / 100 == DungeonActions.QuarryHundred && least.Value > 0) == true);
            return held ? null : $"no floor of dungeon {rift.iDungeonId} always has a place for its quarry";
        }

        /// <summary>An item to get is found on the field where the quest sends the player: gathered there, or won from its enemies.</summary>
        string? FieldItemFault(int area, MasterQuestInfo.Target target)
        {
            var name = tables.Items.Find(target.DF)?.NAME ?? $"{target.DF}";
            var rounds = Rounds(area, target.DF, target.QTY, target.BDR);
            if (double.IsPositiveInfinity(rounds))
                return $"area {area} gives it nowhere in sight: {name}";
            return rounds > MostRounds ? $"{target.BDR} {name} take {rounds:0.#} rounds of area {area}" : null;
        }

        /// <summary>An item to hand over may come from anywhere: the field where the quest sends the player, the shop, or crafting.</summary>
        string? ItemFault(int area, MasterQuestInfo.Target target, HashSet<int> crafting)
        {
            if (tables.Goods.List.Exists(goods => goods.Gives.Items.Exists(item => item.DF == target.DF && item.QTY >= target.QTY)))
                return null;
            if (tables.Items.Find(target.DF) is { RSP.Count: > 0 } recipe && crafting.Add(target.DF))
            {
                var materials = recipe.RSP.Select(slot => ItemFault(area, new() { DF = slot.DF, BDR = slot.NC * target.BDR, AREA = area }, crafting));
                if (materials.All(fault => fault == null))
                    return null;
            }
            return FieldItemFault(area, target);
        }

        /// <summary>
        /// How many rounds of the area it takes on average to gather so many of an item of at least that quality, picking each point in
        /// sight that may give it once a round, with a tool where that makes the quality.
        /// </summary>
        public double Rounds(int area, int df, int quality, int count, Func<Spot, bool>? only = null, bool withDrops = true)
        {
            var level = tables.Get<MasterAreaDetail>().List.Find(detail => detail.iAreaID == area)?.iLevel ?? 0;
            var perRound = InSight(area).Where(only ?? (_ => true)).Sum(spot =>
            {
                var choices = Choices(area, spot);
                var share = (double)choices.Count(choice => choice == df) / choices.Length;
                // A tool is counted only where the quality asks for one: a new player has none.
                var withTool = ChanceOfQuality(level, withTool: false, quality) == 0 && spot.Tools.Length > 0;
                return Shown(spot) * share * AveragePicked(withTool) * ChanceOfQuality(level, withTool, quality);
            }) + (withDrops ? DropsPerRound(area, df) : 0);
            return perRound > 0 ? count / perRound : double.PositiveInfinity;
        }

        /// <summary>
        /// How many of an item the chests of the area's enemies hold in a round, fought once each: the leader of a group always leaves a
        /// chest, the others now and then, and a plain chest holds one of its enemy's plain drops.
        /// </summary>
        double DropsPerRound(int area, int df) => Enemies(area).Sum(spot =>
        {
            var group = spot.Contents.Length > 0 ? spot.Contents : [spot.Subject];
            return Shown(spot) * group.Select((enemy, i) => (i == 0 ? LeaderChest : OtherChest)
                * (tables.EnemyDrops.List.Find(drops => drops.Enemy == enemy)?.Plain is { Count: > 0 } plain
                    ? (double)plain.Count(item => item == df) / plain.Count : 0)).Sum();
        });

        static double AveragePicked(bool withTool) =>
            (GatheringActions.LeastPicked + GatheringActions.MostPicked) / 2.0 + (withTool ? 1 : 0);

        static double ChanceOfQuality(int level, bool withTool, int quality)
        {
            var least = GatheringActions.LeastQuality + level + (withTool ? GatheringActions.ToolBonus : 0);
            var above = least + GatheringActions.QualitySpread - quality + 1;
            return Math.Clamp((double)above / (GatheringActions.QualitySpread + 1), 0, 1);
        }

        int[] Choices(int area, Spot spot) => spot.Contents.Length > 0 ? spot.Contents
            : GatheringYields.Choices(tables, spot.Gathers, tables.Get<MasterAreaDetail>().List.Find(detail => detail.iAreaID == area)?.iItemIDList ?? []);

        /// <summary>The share of the day in which the spot shows.</summary>
        static double Shown(Spot spot) => (double)spot.Hours.Count(hour => hour == '1') / spot.Hours.Length;

        /// <summary>The points that a player sees as places to gather, and a carrier put there with a find of its own.</summary>
        IEnumerable<Spot> InSight(int area) => SpotCatalogue.OfArea(tables, area).Where(spot => spot.Kind == SpotKind.Pickup
            && !spot.IsCalledByScene && spot.Gathers is { } look && (!Carriers.Contains(look) || spot.Contents.Length > 0));

        IEnumerable<Spot> Enemies(int area) =>
            SpotCatalogue.OfArea(tables, area).Where(spot => spot.Kind == SpotKind.Enemy && !spot.IsCalledByScene);
    }
}
