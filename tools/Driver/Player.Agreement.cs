using System.Globalization;
using Greenvine.LocalWorld;

namespace Greenvine.Driver;

public sealed partial class Player
{
    /// <summary>Where the screen says of the player's holdings other than what the world holds for them, one line each.</summary>
    /// <remarks>
    /// A battle's result that has counted its ether says what the battle gave and what the world now holds, and each of its rows the level
    /// and cap that the world holds for its character; the currency bars, the
    /// hub's level, the guide strip's word that no quest is taken and every caption of a held currency say what the world holds, and
    /// 培養's stats are the character's own as the world holds it, and its limit break's pages the grades, caps and stats that the
    /// world will give; a board's time of its last count lies no later than the world's clock; an item that the got-item balloon or a battle's drops announce is held by the world, or on the hill,
    /// whose battles the device answers itself, paid by the report that closes it, and is announced by one showing only.
    /// </remarks>
    public string[] AgainstTheWorld()
    {
        // While the world is stopped there is nothing to hold the screen against.
        List<string> found = [];
        if (!Playtest.IsWorldRunning)
            return [];

        if (InGame(ResultEther.Read) is { } ether)
        {
            var held = Stored.Wallet[EWealthKind.eETHER];
            // The hill's battles are the device's own: each one's ether is paid by the report that tells the world it is won, and a
            // result there holds it as the world will, which it must then hold.
            var pending = Outfitting.HillsPayOwed(Stored).Ether;
            // The quests that the victory cleared are paid with it and told of by their own windows after the result, which holds
            // what the battle left: at most their ether less than the world holds.
            var toldAfter = EtherOfClearsSince(clearsOffBattle, Stored);
            if (ether.Gained != ether.Given || ether.Held < held - toldAfter || ether.Held > held + pending)
                found.Add($"the result says 獲得乙太 {ether.Gained} and 持有乙太 {ether.Held}; the battle gave {ether.Given} and the world holds {held}");
            else if (ether.Held > held)
                hillsEther = Math.Max(hillsEther, ether.Held);
        }
        // Before the world holds the player, as at a first title, no quest of its is cleared.
        else if (!InGame(() => Game_Manager.GetInst() is var field && field != null && field.GetAreaKind() == eAreaKind.BattleArea)
            && World.Read(world => world.FindUserByProfile(Profile) != null))
            clearsOffBattle = Clears(Stored);
        if (hillsEther > 0 && Stored.HasFinished(eTutorial.Main04_Battle011))
        {
            if (Stored.Wallet[EWealthKind.eETHER] < hillsEther)
                found.Add($"a result on the hill said 持有乙太 {hillsEther}; after the hill's report the world holds {Stored.Wallet[EWealthKind.eETHER]}");
            else
                hillsEther = 0;
        }

        // Each row of a counted result shows the level that the battle left its character at, and the cap of its grade.
        foreach (var level in InGame(ResultEther.Levels))
        {
            if (Stored.Party.Find(level.Df) is not { } fought)
                found.Add($"the result shows a row of character {level.Df}, whom the world's party does not hold");
            else if (level.Shown != fought.Level || level.Cap != fought.LevelCap)
                found.Add($"the result shows character {level.Df} at Lv {level.Shown}/{level.Cap}; the world holds {fought.Level}/{fought.LevelCap}");
        }

        // Before the world holds the player, as at a first title, the screen shows none of it.
        if (InGame(Holdings.Read) is { Length: > 0 } shown)
            found.AddRange(Disagreements(shown, WorldHoldings(Stored)));
        if (InGame(ItemOffers.Read) is { Length: > 0 } offered)
            found.AddRange(Disagreements(offered, WorldOffers(Stored)));
        found.AddRange(Holdings.Later(InGame(Holdings.Times), Playtest.Clock.GetUtcNow().UtcDateTime));
        if (InGame(Rewards.Read) is { Length: > 0 } rewards)
            found.AddRange(Unpaid(rewards, Stored));
        if (hillsAnnounced.Count > 0)
            found.AddRange(HillsUnpaid(Stored));
        if (InGame(CharaStats.Training) is { } stats && Stored.Party.Find(stats.Df) is { } character)
        {
            var (df, level, food) = (character.Id, character.Level, character.FoodStep);
            found.AddRange(CharaStats.Unlike(stats, InGame(() => CharaStats.Own(df, level, food)), InGame(CharaStats.Captions)));
        }
        foreach (var page in InGame(CharaStats.Limitbreak))
        {
            if (Stored.Party.Find(page.Stats.Df) is not { } chara)
                continue;
            // A page tells the grade so many breaks on, at that grade's level cap, with the stats the character will have there.
            var (df, grade, food) = (chara.Id, chara.Grade + page.Breaks, chara.FoodStep);
            var cap = grade * Levels.PerGrade;
            if (page.Grade != grade)
                found.Add($"{page.Stats.What} of character {df} says grade {page.Grade}; the world's is {grade} after {page.Breaks} more breaks");
            if (page.Level != "等級" + cap.ToString(CultureInfo.InvariantCulture))
                found.Add($"{page.Stats.What} of character {df} says {page.Level}; the world's cap is {cap} after {page.Breaks} more breaks");
            found.AddRange(CharaStats.Unlike(page.Stats, InGame(() => CharaStats.Own(df, cap, food)), InGame(CharaStats.Captions)));
        }
        if (InGame(CharaNumbers.Read) is { Length: > 0 } numbers)
        {
            var stored = Stored;
            found.AddRange(Unalike(numbers, df => stored.Party.Find(df) is { } character ? (character.Level, RecordOf(character, stored)) : null,
                livesShown));
        }
        found.AddRange(GainsUnnamed());
        if (InGame(ItemFigures.Shows))
        {
            var items = Stored.Inventory.Items;
            var (ids, dfs, qualities) = (items.ConvertAll(item => item.ID).ToArray(), items.ConvertAll(item => item.DF).ToArray(), items.ConvertAll(item => item.QTY).ToArray());
            var (levels, places) = (items.ConvertAll(item => item.STT?.LV ?? 0).ToArray(), items.ConvertAll(item => item.PLC).ToArray());
            found.AddRange(InGame(() => ItemFigures.Unlike(ItemFigures.Records(ids, dfs, qualities, levels, places))));
        }
        return [.. found];
    }

    // The items that the world held at the last glance at which no dialog told of items received.
    HashSet<long>? heldBeforeGains;

    /// <summary>Each item that came while a dialog that tells of items received opened and that it does not name with its count.</summary>
    IEnumerable<string> GainsUnnamed()
    {
        // Before the world holds the player, as at a first title, there is nothing to have received.
        var profile = Profile;
        var items = World.Read(world => world.FindUserByProfile(profile) is { } user
            ? user.Inventory.Items.ConvertAll(item => (item.ID, Name: user.Tables.Items.Find(item.DF)?.NAME ?? $"item {item.DF}")) : null);
        if (items == null)
            return [];
        var messages = InGame(GainMessages.Read);
        if (messages.Length == 0 || heldBeforeGains == null)
        {
            heldBeforeGains = [.. items.Select(item => item.ID)];
            return [];
        }
        return GainMessages.Unnamed(messages, [.. items.Where(item => !heldBeforeGains.Contains(item.ID)).Select(item => item.Name)]);
    }

    readonly BagChanges bagChanges = new();

    // The items that the world has been seen to hold, by id, and how many of each kind have come since the first glance; the changes
    // made outside any action, as a journey's own gifts, are taken as found.
    readonly HashSet<long> itemsSeen = [];
    readonly Dictionary<string, int> itemsCome = [];
    long changesOutsideSeen = -1;
    // The client that the bag was last checked in.
    ClientProcess? clientChecked;

    /// <summary>
    /// Each item come into the bag, as the world holds it, that nothing on the screen has told of within a moment of it: one line each,
    /// once. An item is new by its id: what is taken off, put away or brought out is not; what comes already worn, with a companion
    /// who joins, is told by her joining.
    /// </summary>
    public string[] BagChangesUntold()
    {
        if (!Playtest.IsWorldRunning || !IsRunning)
            return [];
        var (profile, outside) = (Profile, World.ChangesOutside);
        var items = World.Read(world => world.FindUserByProfile(profile) is { } user
            ? user.Inventory.Items.ConvertAll(item => (item.ID, Worn: item.PLC is (int)EStorageKind.eEQUIP or (int)EStorageKind.eSUBEQUIP
                or (int)EStorageKind.eVIS_EQUIP, Name: user.Tables.Items.Find(item.DF)?.NAME ?? $"item {item.DF}")) : null);
        if (items == null)
            return [];
        if (!ReferenceEquals(client, clientChecked))
        {
            bagChanges.Restarted(Playtest.FrameCount);
            clientChecked = client;
        }
        var asFound = outside != changesOutsideSeen || itemsSeen.Count == 0;
        changesOutsideSeen = outside;
        foreach (var item in items)
        {
            if (itemsSeen.Add(item.ID) && !asFound && !item.Worn)
                itemsCome[item.Name] = itemsCome.GetValueOrDefault(item.Name) + 1;
        }
        var (announced, texts) = InGame(() =>
        {
            var covers = OnScreen.Covers();
            return (Rewards.Read().Select(item => (item.Where, item.Showing, item.Name)).Concat(RewardsPaid.Read()).ToArray(),
                OnScreen.Texts().Where(text => !OnScreen.IsHidden(text.Label.Owner, covers)).Select(text => text.Text).ToArray());
        });
        return [.. bagChanges.Glance(itemsCome, announced, texts, Playtest.FrameCount)];
    }

    readonly WalletChanges walletChanges = new();
    // The world's currencies at the last glance, and the count of changes made outside any action then.
    Dictionary<int, int>? walletSeen;
    long walletOutsideSeen = -1;

    /// <summary>
    /// Each rise of a currency on the header that nothing on the screen has told of within a moment of it: one line each, once. What
    /// is given outside any action, as a journey's own gifts, is taken as told.
    /// </summary>
    public string[] WalletRisesUntold()
    {
        if (!Playtest.IsWorldRunning || !IsRunning)
            return [];
        var (profile, outside) = (Profile, World.ChangesOutside);
        var wallet = World.Read(world => world.FindUserByProfile(profile)?.Wallet.Balances.ToDictionary(entry => entry.Key, entry => entry.Value.Total));
        if (wallet == null)
            return [];
        var tables = World.Tables;
        string NameOf(int kind) => tables.Wealth.Find(kind)?.NAME is { Length: > 0 } name ? name : $"currency {kind}";
        // A currency that the world holds none of has no balance yet: it holds nothing, and its first payment is a rise like any other.
        foreach (var kind in tables.Wealth.List.Select(wealth => wealth.DF).Where(kind => !wallet.ContainsKey(kind)))
            wallet[kind] = 0;
        if (walletSeen == null)
            walletChanges.Seed(wallet.ToDictionary(entry => NameOf(entry.Key), entry => (long)entry.Value));
        List<(string Key, string Name, long Amount)> told = [];
        if (walletSeen != null && outside != walletOutsideSeen)
        {
            foreach (var (kind, amount) in wallet.Where(entry => entry.Value > walletSeen.GetValueOrDefault(entry.Key)))
                told.Add(($"given outside {outside} {kind}", NameOf(kind), amount - walletSeen.GetValueOrDefault(kind)));
        }
        (walletSeen, walletOutsideSeen) = (wallet, outside);
        var kinds = wallet.Keys.ToArray();
        var (header, shown, untold, inBattle) = InGame(() => (WealthTold.Header().ToArray(), WealthTold.Read(),
            kinds.Select(kind => (kind, Holdings.Untold((EWealthKind)kind))).ToArray(),
            RealtimeView_MultiPlay.CurrentCharaData is { IsBattle: true } || Game_Manager.GetInst() is var field && field != null && field.IsBattleNowOrWill()));
        told.AddRange(shown);
        var held = wallet.ToDictionary(entry => NameOf(entry.Key), entry => (long)entry.Value);
        return [.. walletChanges.Glance(header.ToDictionary(), held, told, Playtest.FrameCount), .. HeldRisesUntold(wallet, untold, inBattle, told)];
    }

    // What the world holds of each currency, less what has come in and waits for its own screen to be told, as a login bonus before
    // its page: the header's number wherever the header is not shown, as on the field or through a lesson, whose screens count what
    // their script says. A client started again counts on from what the world held when it was first glanced at.
    // What a battle pays is told by its result, which comes at its end however long the talk after its victory: the moment that a
    // rise may wait for its telling stands still while a battle is on.
    WalletChanges heldChanges = new("the player's");
    ClientProcess? heldClient;
    long heldClock, heldClockAt;

    IEnumerable<string> HeldRisesUntold(Dictionary<int, int> wallet, (int Kind, long Untold)[] untold, bool inBattle,
        List<(string Key, string Name, long Amount)> told)
    {
        if (!inBattle)
            heldClock += Playtest.FrameCount - heldClockAt;
        heldClockAt = Playtest.FrameCount;
        var tables = World.Tables;
        string NameOf(int kind) => tables.Wealth.Find(kind)?.NAME is { Length: > 0 } name ? name : $"currency {kind}";
        var held = wallet.ToDictionary(entry => NameOf(entry.Key),
            entry => entry.Value - untold.Where(kind => kind.Kind == entry.Key).Sum(kind => kind.Untold));
        if (!ReferenceEquals(client, heldClient))
        {
            (heldChanges, heldClient) = (new("the player's"), client);
            heldChanges.Seed(held);
        }
        return heldChanges.Glance(held, held, told, heldClock);
    }

    // The life in all that a screen last showed of each character, with where, and the world's record of the character then.
    readonly Dictionary<int, (string Where, long Value, string Record)> livesShown = [];

    /// <summary>
    /// Each level that the party's screens show other than the world's, and each life in all that disagrees with what another of them
    /// showed of the character while the world's record of it, its level, food, grade and what it wears, was the same.
    /// </summary>
    /// <param name="world">The world's level of a character and its record, which changes whenever its numbers may.</param>
    /// <param name="lives">The life in all last shown of each character, which this keeps.</param>
    internal static IEnumerable<string> Unalike(CharaNumbers.Shown[] shown, Func<int, (int Level, string Record)?> world,
        Dictionary<int, (string Where, long Value, string Record)> lives)
    {
        foreach (var number in shown)
        {
            if (world(number.Df) is not var (level, record))
                continue;
            if (number.Kind == CharaNumbers.Level && number.Value != level)
                yield return $"{number.Where} says level {number.Value}; the world's is {level} (character {number.Df})";
            if (number.Kind != CharaNumbers.LifeInAll)
                continue;
            if (lives.TryGetValue(number.Df, out var before) && before.Record == record && before.Value != number.Value)
                yield return $"{number.Where} says a life in all of {number.Value:N0}; {before.Where} said {before.Value:N0} (character {number.Df})";
            lives[number.Df] = (number.Where, number.Value, record);
        }
    }

    // What a character's numbers are made of, as the world holds it: its own record and the items that it wears.
    static string RecordOf(Character character, User stored)
    {
        var worn = character.Equipment.GetArray().Concat(character.SubEquipment.Select(sub => sub.ID)).Where(id => id > 0).ToHashSet();
        var items = stored.Inventory.Items.Where(item => worn.Contains(item.ID)).OrderBy(item => item.ID);
        return System.Text.Json.JsonSerializer.Serialize(new { character, items }, Fields);
    }

    static readonly System.Text.Json.JsonSerializerOptions Fields = new() { IncludeFields = true };

    // Each item announced, with the showing that announced it first.
    readonly Dictionary<(string Where, long Id), int> announced = [];

    // How many of each kind of a showing the world was seen to hold: what the player does with them afterwards (throws away, sells)
    // is not the announcement's to answer for.
    readonly Dictionary<(string Where, int Showing, int Df), int> paid = [];

    /// <summary>
    /// Each item that an announcement says the player got and the world does not hold, and each that a second showing announces again:
    /// an item is announced once, when it is paid. Once the world is seen to hold what a showing announces, it is paid.
    /// </summary>
    IEnumerable<string> Unpaid(Rewards.Announced[] shown, User stored)
    {
        // A scripted battle's result names its drops by ids of its own: what the world holds is counted by kind. The hill's battles are
        // the device's own, and the report that tells the world one is won pays what its result announced: until then, that pay counts
        // as held.
        var held = stored.Inventory.Items.CountBy(item => item.DF).ToDictionary();
        var pending = Outfitting.HillsPayOwed(stored).Items.CountBy(df => df).ToDictionary();
        foreach (var group in shown.GroupBy(item => (item.Where, item.Showing, item.Df)))
        {
            var (df, count) = (group.Key.Df, group.Count());
            if (paid.GetValueOrDefault(group.Key) >= count)
                continue;
            if (held.GetValueOrDefault(df) >= count)
                paid[group.Key] = count;
            else if (held.GetValueOrDefault(df) + pending.GetValueOrDefault(df) >= count)
                hillsAnnounced[(group.Key.Where, df)] = (group.First().Name, held.GetValueOrDefault(df) + count);
            else
                yield return $"{group.Key.Where} says that {count} {group.First().Name} were got; the world holds {held.GetValueOrDefault(df)}";
        }
        foreach (var item in shown)
        {
            if (announced.TryGetValue((item.Where, item.Id), out var first) && first != item.Showing)
                yield return $"{item.Where} announces {item.Name} (item {item.Id}) again, a second time for one payment";
            announced.TryAdd((item.Where, item.Id), item.Showing);
        }
    }

    // The most ether that a result on the hill said was held before the report that pays it.
    long hillsEther;

    // How many times the world held each quest cleared at the last glance outside a battle.
    Dictionary<int, int> clearsOffBattle = [];

    static Dictionary<int, int> Clears(User user) => user.State<QuestBook>().Quests.ToDictionary(quest => quest.Key, quest => quest.Value.Cleared);

    /// <summary>The ether that the quests cleared since those clears paid, as the world's table gives it.</summary>
    static long EtherOfClearsSince(Dictionary<int, int> before, User user) => user.State<QuestBook>().Quests
        .Where(quest => quest.Value.Cleared > before.GetValueOrDefault(quest.Key))
        .Sum(quest => (long)(quest.Value.Cleared - before.GetValueOrDefault(quest.Key))
            * (user.Tables.Quests.Find(quest.Key)?.RWD_WTH.Where(wealth => wealth.DF == (int)EWealthKind.eETHER).Sum(wealth => wealth.CNT) ?? 0));

    // What the hill's results announced before the report that pays them, with how many of its kind the world is to hold then.
    readonly Dictionary<(string Where, int Df), (string Name, int Count)> hillsAnnounced = [];

    /// <summary>Once the hill's closing report is made, each item that its results announced and the world does not hold.</summary>
    IEnumerable<string> HillsUnpaid(User stored)
    {
        if (hillsAnnounced.Count == 0 || !stored.HasFinished(eTutorial.Main04_Battle011))
            yield break;
        // What the report paid is let go of; what it did not pay stays, and is found at every glance from now on.
        var held = stored.Inventory.Items.CountBy(item => item.DF).ToDictionary();
        foreach (var ((where, df), (name, count)) in hillsAnnounced.ToArray())
        {
            if (held.GetValueOrDefault(df) < count)
                yield return $"{where} on the hill said that {name} was got; after the hill's report the world holds {held.GetValueOrDefault(df)}";
            else
                hillsAnnounced.Remove((where, df));
        }
    }

    /// <summary>What the world holds of each kind that <see cref="Holdings.Read"/> reads from the screen.</summary>
    static Func<string, long?> WorldHoldings(User stored) => kind => kind switch
    {
        ['w', 'e', 'a', 'l', 't', 'h', ' ', .. var number] => stored.Wallet[int.Parse(number, CultureInfo.InvariantCulture)],
        "level" => stored.Party.Hero.Level,
        "quests taken" => stored.Book().Quests.Count(quest => quest.Value.IsRunning),
        "new recipes" => stored.State<AlchemyProgress>().NewRecipes.Count,
        ['q', 'u', 'e', 's', 't', ' ', .. var quest] when quest.EndsWith(" taken", StringComparison.Ordinal) =>
            stored.Book().Find(int.Parse(quest[..^" taken".Length], CultureInfo.InvariantCulture))?.IsRunning == true ? 1 : 0,
        _ => null,
    };

    /// <summary>What the world holds of each kind that <see cref="ItemOffers.Read"/> reads from the screen, or none for a kind it does not name.</summary>
    internal static Func<string, long?> WorldOffers(User stored) => kind =>
    {
        var words = kind.Split(' ');
        IEnumerable<InventoryInfo> Items(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(id => stored.Inventory.Find(long.Parse(id, CultureInfo.InvariantCulture))).OfType<InventoryInfo>();
        IEnumerable<InventoryInfo> HeldIn(string places) => stored.Inventory.Items.Where(item => (EStorageKind)item.PLC switch
        {
            EStorageKind.eRUCK or EStorageKind.eEQUIP or EStorageKind.eSUBEQUIP or EStorageKind.eVIS_EQUIP => true,
            EStorageKind.eCONTAINER => places.Contains("container", StringComparison.Ordinal),
            _ => false,
        });
        return words switch
        {
            ["items", "in", "the", "bag"] => stored.Inventory.Bag.Count(),
            ["room", "in", "the", "bag"] => stored.Inventory.BagSize,
            ["price", "of", "item", var id] => Items(id).Select(item => (long?)stored.SalePrice(item)).FirstOrDefault(),
            ["item", var id, "for", "sale"] => Items(id).Select(item => (long?)(item.IsSpare() && stored.SalePrice(item) > 0 ? 1 : 0)).FirstOrDefault(),
            ["sale", "of", "items", .. var ids] => Items(ids is [var list] ? list : "").Sum(item => (long)stored.SalePrice(item)),
            ["material", var df, "held", "in", .. var rest] when rest is [.., "but", var extra] =>
                HeldIn(string.Join(' ', rest[..^2])).Count(item => item.DF == int.Parse(df, CultureInfo.InvariantCulture)
                    && item.ID != long.Parse(extra, CultureInfo.InvariantCulture)),
            ["stars", "of", "items", var ids] => Items(ids).Aggregate(0L, (bits, item) => bits | 1L << GameUtil.GetQualityStarNum(item.QTY)),
            ["equipment", "held", "in", .. var places] => HeldIn(string.Join(' ', places)).Count(item => GameUtil.IsEquip((ECategory)item.CATEG)),
            ["chapter", var chapter, "taken"] => stored.Book().Quests.Any(quest => quest.Value.IsRunning
                && stored.Tables.Quests.Find(quest.Key) is { CATEG: EQuestCategory.Main } master
                && master.CHAPTER == int.Parse(chapter, CultureInfo.InvariantCulture)) ? 1 : 0,
            _ => null,
        };
    };

    /// <summary>Each amount shown that is not what the world holds of its kind.</summary>
    internal static IEnumerable<string> Disagreements(IEnumerable<Holdings.Shown> shown, Func<string, long?> world)
    {
        foreach (var amount in shown)
        {
            if (world(amount.Kind) is { } held && held != amount.Amount)
                yield return $"{amount.What} says {amount.Amount:N0}; the world holds {held:N0} ({amount.Kind})";
        }
    }
}
