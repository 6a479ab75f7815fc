/*
 * Checks the loaded tables: keys are unique, references lead to a row, and numbers lie in range
 * and agree with each other. Each method marked Check takes the Checker, walks one group of tables
 * in MasterData or WorldData, and reports a breach against the record or table that holds it. The
 * marked methods share no state and none calls another; what several need, such as Gives for
 * gifts, sits in unmarked helpers that they hand their Checker to. TableReader must have installed
 * the tables before, since the checks read them from those two static classes.
 */
using Greenvine.LocalWorld;

namespace Greenvine.ContentBuilder;

/// <summary>Checks that the keys of the tables are unique and that the tables refer only to rows that exist.</summary>
public static class TableChecks
{
    /// <summary>
    /// A reference is only a number, so two rows with one key would leave it unclear which is
    /// meant. Uniqueness holds within a table, not across tables: an item and a quest may share a
    /// number.
    /// </summary>
    [Check]
    static void Keys(Checker check)
    {
        // Tables whose rows derive from MasterRecordBase are gathered here so that one key rule,
        // GetMapKey, serves them all. The list is kept by hand, so a new table of that kind is
        // checked only once it is added. Skill.CategoryList stands apart from Skill.List, so a
        // category may have the number of a skill.
        IEnumerable<MasterRecordBase>[] keyed =
        [
            MasterData.Wealth.List, MasterData.Skill.List, MasterData.Quest.List, MasterData.Item.List, MasterData.Chara.List,
            MasterData.CharaGroup.List, MasterData.BlazeArts.List, MasterData.ActiveSkillDir.List, MasterData.Enemy.List,
            MasterData.AbnormalState.List, MasterData.AbnormalEffect.List, MasterData.Skill.CategoryList,
        ];
        foreach (var table in keyed)
            check.Unique(table, record => record.GetMapKey());

        // The tables from here on are not compared by GetMapKey, so each names the field that is
        // its key.
        check.Unique(MasterData.AreaInfo.List, area => area.iAreaId);
        check.Unique(MasterData.FieldName.List, name => name.iAreaNameId);
        check.Unique(MasterData.TownInfo.List, town => town.iTownId);
        check.Unique(MasterData.DungeonInfo.List, dungeon => dungeon.iDungeonId);
        // A title has a row for each of its steps, so the key is the pair: (5, 1) and (5, 2) may
        // stand together, but not a second (5, 1).
        check.Unique(MasterData.Degree.List, title => (title.DF, title.STP));
        check.Unique(MasterData.SkillDir.List, direction => direction.id);
        check.Unique(MasterData.Chat.List, phrase => phrase.iId);
        check.Unique(MasterData.Zone.List, zone => zone.id);
        check.Unique(MasterData.ZoneEffect.List, effect => effect.id);
    }

    [Check]
    static void Curves(Checker check)
    {
        // Curves are asked for by their type, so no table that holds one has to be named here.
        foreach (var curve in check.All<Formula>())
            check.That(curve.R > 0, curve, "A curve needs a reference level R above 0.");

        // Only items with an EQU part are equipment. The pattern fails for a missing EB as well as
        // for a flat or falling one: M 100 with B 100 is reported, M 101 is not.
        foreach (var item in MasterData.Item.List.Where(item => item.EQU != null))
            check.That(item.EQU!.EB is { } curve && curve.M > curve.B, item, "Equipment needs a rising experience curve EB.");
    }

    [Check]
    static void Items(Checker check)
    {
        foreach (var item in MasterData.Item.List)
        {
            check.Refers(item, "item", MasterData.Item.Find, item.RSP.Select(slot => slot.DF));
            check.Refers(item, "item", MasterData.Item.Find, item.RST.ITEM.Select(part => part.DF));
            check.Refers(item, "item", MasterData.Item.Find, item.CEIL_RWD_ITEM.Select(reward => reward.DF));
            // SPC holds sets of skills, which are flattened first, so a wrong skill in any set is
            // reported against the item itself.
            check.Refers(item, "skill", MasterData.Skill.Find, item.SPC.SelectMany(set => set.SKILL).Select(skill => skill.DF));
            check.Refers(item, "character", MasterData.Chara.Find, item.LRCP_CHARA.Select(chara => chara.DF));
            check.Refers(item, "character group", MasterData.CharaGroup.Find, item.GROUP_DF);
        }

        foreach (var item in MasterData.FieldItem.List)
            check.Refers(item, "item", MasterData.Item.Find, item.iItemId);
        // A SkillDir row has no separate item field here: its own id is the number of an item.
        // ActiveSkillDir differs, since its id is that of a skill.
        foreach (var direction in MasterData.SkillDir.List)
            check.Refers(direction, "item", MasterData.Item.Find, direction.id);
    }

    [Check]
    static void Characters(Checker check)
    {
        foreach (var chara in MasterData.Chara.List)
        {
            check.Refers(chara, "skill", MasterData.Skill.Find, chara.SKILL.Select(skill => skill.DF));
            // The dishes lie two levels down, in the FD of each FDM stage, and each dish is a row
            // of the item table.
            check.Refers(chara, "item", MasterData.Item.Find, chara.FDM.SelectMany(stage => stage.FD).Select(dish => dish.DF));
            check.Refers(chara, "quest", MasterData.Quest.Find, chara.QST.Select(quest => quest.QUEST_DF));
            check.Refers(chara, "blaze art", MasterData.BlazeArts.Find, chara.BA.Select(art => art.DF));
            check.Refers(chara, "wealth kind", MasterData.Wealth.Find, chara.EXC);
            check.Refers(chara, "character group", MasterData.CharaGroup.Find, chara.GROUP_DF);
        }

        // Characters name wealth kinds through EXC, and wealth kinds name characters through
        // CHARA. Neither check covers the other, so both directions are walked.
        foreach (var wealth in MasterData.Wealth.List)
            check.Refers(wealth, "character", MasterData.Chara.Find, wealth.CHARA);
        foreach (var talk in MasterData.NPCTalk.List)
            check.Refers(talk, "character", MasterData.Chara.Find, talk.iCharaID);
    }

    [Check]
    static void Skills(Checker check)
    {
        // The skills in a combSkillList are checked like the skill that holds them. A skill with
        // two of them gives three turns of the loop, itself first.
        foreach (var skill in MasterData.Skill.List.SelectMany(skill => skill.combSkillList.Prepend(skill)))
        {
            // The states of both lists go through one lookup. The value eALL is taken out before
            // it, so a skill may use eALL without AbnormalState having a row for it.
            var states = skill.state.Concat(skill.stateOwn).Select(state => state.id).Where(id => id != (int)EAbnormalState.eALL);
            check.Refers(skill, "state", MasterData.AbnormalState.Find, states);
            check.Refers(skill, "skill", MasterData.Skill.Find, skill.overrideID);
        }

        // A blaze art names a skill for each of its levels, so every level is looked up, not just
        // the first.
        foreach (var art in MasterData.BlazeArts.List)
            check.Refers(art, "skill", MasterData.Skill.Find, art.LV.Select(level => level.SKILL_DF));
        foreach (var direction in MasterData.ActiveSkillDir.List)
            check.Refers(direction, "skill", MasterData.Skill.Find, direction.id);
    }

    [Check]
    static void States(Checker check)
    {
        foreach (var state in MasterData.AbnormalState.List)
        {
            check.Refers(state, "state effect", MasterData.AbnormalEffect.Find, state.effectlist);
            // Both lists point back into the state table itself, so they are joined for one
            // lookup. Removing a state can therefore break other states, not only skills.
            check.Refers(state, "state", MasterData.AbnormalState.Find, [.. state.strongStatelist, .. state.weakStatelist]);
            check.Refers(state, "state", MasterData.AbnormalState.Find, state.stateList);
        }

        // Zones follow the pattern of the states: effects come from a table of their own, and the
        // strong and weak lists point back to zones.
        foreach (var zone in MasterData.Zone.List)
        {
            check.Refers(zone, "zone effect", MasterData.ZoneEffect.Find, zone.effectlist);
            check.Refers(zone, "zone", MasterData.Zone.Find, [.. zone.strongZonelist, .. zone.weakZonelist]);
        }
    }

    [Check]
    static void Enemies(Checker check)
    {
        var table = MasterData.Enemy;
        foreach (var enemy in table.List)
        {
            check.Refers(enemy, "skill", MasterData.Skill.Find, enemy.sParam.SKILL.Select(skill => skill.DF));
            // KindList belongs to the enemy table but is a list beside its rows. The enemy holds
            // its kind as an enum, so it is cast to the number that iKind holds.
            check.That(table.KindList.Exists(kind => kind.iKind == (int)enemy.eKind), enemy, $"KindList does not name {enemy.eKind}.");
        }

        // Models are tied to a kind by its name, not its number, and the comparison is exact, case
        // included. Renaming a kind in KindList means renaming it in each of its models too.
        foreach (var model in table.ModelList)
            check.That(table.KindList.Exists(kind => kind.strName == model.sName), model, $"KindList has no name \"{model.sName}\".");
        // Enemies of the advent battles are nested in the ranking rows; a wrong one is reported
        // against its own entry, not the whole battle.
        foreach (var battle in MasterData.AdventBattle.RankingList.SelectMany(advent => advent.EnemyList))
            check.Refers(battle, "enemy", table.Find, battle.DF);
    }

    [Check]
    static void Quests(Checker check)
    {
        foreach (var quest in MasterData.Quest.List)
        {
            check.Refers(quest, "item", MasterData.Item.Find, quest.RWD_ITEM.Select(reward => reward.DF));
            // DLV and ENM may be null on a quest, so an empty list stands in and there is nothing
            // to look up.
            check.Refers(quest, "item", MasterData.Item.Find, (quest.DLV ?? []).Select(target => target.DF));
            check.Refers(quest, "enemy", MasterData.Enemy.Find, (quest.ENM ?? []).Select(target => target.DF));
            check.Refers(quest, "wealth kind", MasterData.Wealth.Find, quest.RWD_WTH.Select(reward => reward.DF));
            // A quest without a COST, or whose COST has no WTH, comes out as 0, which stands for
            // no wealth kind.
            check.Refers(quest, "wealth kind", MasterData.Wealth.Find, quest.COST?.WTH?.DF ?? 0);
            check.Refers(quest, "character", MasterData.Chara.Find, quest.CHARA, quest.PARTY_IN);
            check.Refers(quest, "character", MasterData.Chara.Find, quest.NPC_FD.Select(npc => npc.CHA_ID));
            check.Refers(quest, "area", MasterData.AreaInfo.Find, quest.AREA);
            // A title is unlocked at a given step, so number and step must match together: if
            // title 5 has steps 1 to 3, unlocking its step 4 is reported.
            foreach (var title in quest.UNLOCK)
                check.That(MasterData.Degree.Find(title.DF, title.STP) != null, title, $"Title {title.DF} has no step {title.STP}.");
            // A quest's texts read the same to every player: none speaks to the player with 你, which is wrong for a girl.
            foreach (var text in new[] { quest.DESC, quest.CONDITION }.Concat(quest.NPC_FD.Select(npc => npc.MESSAGE)))
                check.That(!ScenarioFormats.HasPlainYou(text ?? ""), quest, $"\"{text}\" says 你 to boys and girls alike.");
        }

        foreach (var extra in MasterData.ExtraQuest.List)
        {
            check.Refers(extra, "quest", MasterData.Quest.Find, extra.iQuestDf);
            check.Refers(extra, "dungeon", MasterData.DungeonInfo.Find, extra.iDungeonID);
        }

        // The row names a title without a step, so the test is whether the title has any step at
        // all; a highest step of 0 counts as no such title.
        foreach (var opener in MasterData.OpenHardModeInfo.List)
            check.That(MasterData.Degree.GetMaxStep(opener.iDF) > 0, opener, $"There is no title {opener.iDF}.");
    }

    /// <summary>
    /// A name offered to a new player starts as no character's name does, so that a line about 艾莉絲 is never taken for one about the
    /// player, nor the player for her.
    /// </summary>
    [Check]
    static void NoOfferedNameIsLikeACharacters(Checker check)
    {
        // The two characters that stand for the player are left out, because the rule is about
        // telling the player apart from everyone else.
        foreach (var chara in MasterData.Chara.List.Where(chara => chara.DF is not (GameUtil.PlayerCharaID or GameUtil.FemalePlayerCharaID)))
        {
            // Only the first character of each name is compared, so 艾倫 would clash with 艾莉絲. The
            // length test comes first because indexing an empty NAME would throw. Where has
            // already picked out the clashes, so each one that reaches the loop is reported
            // outright.
            foreach (var name in GameUtil.DefaultNames.Where(name => chara.NAME.Length > 0 && name[0] == chara.NAME[0]))
                check.That(false, chara, $"The name {name}, offered to new players, starts as {chara.NAME} does.");
        }
    }

    [Check]
    static void Places(Checker check)
    {
        // Areas, towns, dungeons and facilities all take their names from the one FieldName table,
        // so removing a row there can break any of the four.
        foreach (var area in MasterData.AreaInfo.List)
            check.Refers(area, "place name", MasterData.FieldName.Find, area.iAreaNameId);
        foreach (var town in MasterData.TownInfo.List)
            check.Refers(town, "place name", MasterData.FieldName.Find, town.iAreaNameId);
        foreach (var dungeon in MasterData.DungeonInfo.List)
            check.Refers(dungeon, "place name", MasterData.FieldName.Find, dungeon.iAreaNameId);
        foreach (var facility in MasterData.MapFacility.List)
            check.Refers(facility, "place name", MasterData.FieldName.Find, facility.iNameId);
        foreach (var stage in MasterData.MapInfo.List)
            check.Refers(stage, "dungeon", MasterData.DungeonInfo.Find, stage.iDungeonID);
        // Gates with the area AcademyArea are left out, so that number needs no row in AreaInfo;
        // the area of any other gate is looked up.
        foreach (var gate in MasterData.GateInfo.List.Where(gate => gate.iArea != GateInfo.AcademyArea))
            check.Refers(gate, "area", MasterData.AreaInfo.Find, gate.iArea);

        foreach (var detail in MasterData.AreaDetail.List)
        {
            check.Refers(detail, "area", MasterData.AreaInfo.Find, detail.iAreaID);
            check.Refers(detail, "item", MasterData.Item.Find, detail.iItemIDList);
            // The enemies and items that an area's detail lists are looked up in the same tables
            // that quests use, so a renumbered enemy has to be changed here as well.
            check.Refers(detail, "enemy", MasterData.Enemy.Find, detail.iEnemyIDList);
        }
    }

    [Check]
    static void Goods(Checker check)
    {
        var table = WorldData.Goods;
        check.Unique(table.List, goods => goods.Id);
        // Sale ids must differ across all goods, not only within one, so that an id alone tells
        // which sale is meant.
        check.Unique(table.List.SelectMany(goods => goods.Sales), sale => sale.Id);
        foreach (var goods in table.List)
        {
            check.That(table.Shelves.Contains(goods.Shelf), goods, $"Shelf {goods.Shelf} is not among the Shelves {string.Join(", ", table.Shelves)}.");
            // An icon may be the number of an item or of a wealth kind, and 0 means none is set.
            // Refers looks in a single table, so the two lookups are written out here.
            check.That(goods.Icon == 0 || MasterData.Item.Find(goods.Icon) != null || MasterData.Wealth.Find(goods.Icon) != null, goods,
                $"There is no item or wealth kind {goods.Icon} for the icon.");
            check.That(goods.Sales.Count > 0, goods, "Goods need a price in Sales.");
            Gives(check, goods, goods.Gives);
            // Allowed matters only when there is a limit: with eNONE it may stay 0, with any other
            // kind it must let at least one purchase through.
            foreach (var sale in goods.Sales)
                check.That(sale.Limit == EShopLimitKind.eNONE || sale.Allowed > 0, sale, "A limited sale needs the purchases Allowed above 0.");
            Resale(check, goods);
        }
    }

    /// <summary>
    /// Goods bought for ether bring back no more ether than they cost, whether sold as they come (an item sells for its
    /// <c>RST.MN</c>) or broken down first into the ingredients of its <c>RST.ITEM</c>, which then sell for theirs; else buying and
    /// selling again makes ether without end. A free sale may give something worth more only within a limit, as a present.
    /// </summary>
    static void Resale(Checker check, Goods goods)
    {
        // An item that does not exist, or has no RST, counts as selling for 0. A wrong number is
        // thus reported once, by Gives, and does not stop this sum.
        static int SaleOf(int df) => MasterData.Item.Find(df)?.RST?.MN ?? 0;
        // Adds up the ingredients at their own sale prices: three that sell for 10 and one that
        // sells for 25 make 55.
        static int BrokenDown(int df) => (MasterData.Item.Find(df)?.RST?.ITEM ?? []).Sum(part => part.CNT * SaleOf(part.DF));

        // Each item counts at the better of the two ways, times its number, and ether given
        // outright is added; other currencies are ignored. Two items that sell for 30 but break
        // down into 55 make 110, and with 20 ether beside them 130.
        var back = goods.Gives.Items.Sum(item => item.CNT * Math.Max(SaleOf(item.DF), BrokenDown(item.DF)))
            + goods.Gives.Wealth.Where(wealth => wealth.DF == (int)EWealthKind.eETHER).Sum(wealth => wealth.CNT);
        // Only ether sales priced below what comes back enter the loop. With 130 coming back, a
        // price of 130 is skipped, 129 is reported, and 0 passes only if the sale has a limit.
        foreach (var sale in goods.Sales.Where(sale => sale.Currency == EWealthKind.eETHER && back > sale.Price))
            check.That(sale.Price == 0 && sale.Limit != EShopLimitKind.eNONE, sale,
                $"Sold again, what it gives brings back {back} ether, more than its price of {sale.Price}.");
    }

    [Check]
    static void Gachas(Checker check)
    {
        var table = WorldData.Gachas;
        check.Unique(table.List, gacha => gacha.Id);
        // As with the sales of goods, the ids of sells must differ across all gachas, not only
        // within one.
        check.Unique(table.List.SelectMany(gacha => gacha.Sells), sell => sell.Id);
        check.Unique(table.Categories, category => category.Id);
        // Gachas name their pools by text, so two pools of one name could not be told apart.
        check.Unique(table.Pools, pool => pool.Name);
        foreach (var gacha in table.List)
        {
            check.That(table.Categories.Exists(category => category.Id == gacha.Category), gacha, $"There is no gacha category {gacha.Category}.");
            foreach (var name in gacha.Pools)
                check.That(table.Pools.Exists(pool => pool.Name == name), gacha, $"There is no pool \"{name}\" among the Pools.");

            // The weights are chances against each other, so they need not make 100, but they must make something.
            check.That(gacha.Pool.Sum(prize => prize.Weight) > 0, gacha, "The pool's weights add up to nothing, so it can give nothing.");
            // A gacha without Sells could not be bought, and the loop over its sells below would
            // find nothing to report.
            check.That(gacha.Sells.Count > 0, gacha, "A gacha needs a price in Sells.");
            foreach (var sell in gacha.Sells)
                check.That(sell.Draws > 0, sell, "A sell needs Draws above 0.");
            foreach (var bonus in gacha.Bonuses)
            {
                // A bonus is tied to a price group, not to one sell, so it is enough that some
                // sell of this gacha carries that Group.
                check.That(gacha.Sells.Exists(sell => sell.Group == bonus.Group), bonus, $"The gacha has no price group {bonus.Group}.");
                Gives(check, bonus, bonus.Gives);
            }

            var showcase = gacha.Showcase;
            check.Refers(gacha, "item", MasterData.Item.Find, showcase.ITM.Select(item => item.DF));
            // The showcase's panel says its figures are those at level 60, so every item is shown at that level.
            foreach (var item in showcase.ITM)
                check.That(item.LV == ShopGachaEquipInfo.ShownLevel, gacha, $"Showcase item {item.DF} is at LV {item.LV}, but its panel shows level {ShopGachaEquipInfo.ShownLevel}.");
            // An outfit holds its four pieces in separate fields, so they are laid out as a list
            // to be looked up together.
            check.Refers(gacha, "item", MasterData.Item.Find, showcase.CRD.SelectMany(outfit => (int[])[outfit.HD, outfit.BD, outfit.WR, outfit.WL]));
            check.Refers(gacha, "character", MasterData.Chara.Find, showcase.CHR.Select(chara => chara.DF));
            Features(check, gacha);
        }

        // Prizes are walked where they are written, in the shared pools and in the gachas
        // themselves, so a pool that several gachas name is checked once and not once for each.
        foreach (var prize in table.Pools.SelectMany(pool => pool.Prizes).Concat(table.List.SelectMany(gacha => gacha.Prizes)))
        {
            // The two tests for 0 must differ. Item 12 with Chara 0 gives false and true, which
            // passes; both set or both 0 gives equal answers and is reported.
            check.That((prize.Item == 0) != (prize.Chara == 0), prize, "A prize is an Item or a Chara, one of the two.");
            // One of Item and Chara is 0 in a good prize, and both are passed all the same: these
            // calls count on Refers taking 0 as no reference.
            check.Refers(prize, "item", MasterData.Item.Find, prize.Item);
            check.Refers(prize, "character", MasterData.Chara.Find, prize.Chara);
            check.Refers(prize, "skill", MasterData.Skill.Find, prize.Trait);
            check.That(prize.Weight > 0, prize, "A prize needs a Weight above 0.");
            // The quality range is only tested for items; a character skips it. Lowest may equal
            // Highest, which fixes the quality.
            check.That(prize.Chara != 0 || prize.Lowest <= prize.Highest, prize, "The quality's Lowest is above its Highest.");
        }
    }

    /// <summary>
    /// A gacha's pages feature only what it gives: each item among its prizes, at a quality that a draw of it can have and with a trait
    /// that it can come with; each piece of an outfit among the featured items, whose quality its list shows; each character among its
    /// prizes.
    /// </summary>
    static void Features(Checker check, Gacha gacha)
    {
        var showcase = gacha.Showcase;
        foreach (var item in showcase.ITM)
        {
            // Several prizes may give the same item with other traits or quality ranges, so all of
            // them are collected. Character prizes are kept out by the Chara test.
            var prizes = gacha.Pool.Where(prize => prize.Chara == 0 && prize.Item == item.DF).ToList();
            check.That(prizes.Count > 0, gacha, $"The showcase features item {item.DF}, which the gacha does not give.");
            // A report does not end the method, so the item is skipped here. The next message is
            // built even when its test passes, and its Min and Max would throw on an empty list.
            if (prizes.Count == 0)
                continue;
            // One single prize must cover the quality. With ranges 1 to 40 and 60 to 90, quality
            // 50 is reported, although the message gives the outer bounds, 1 to 90.
            check.That(prizes.Exists(prize => prize.Lowest <= item.QTY && item.QTY <= prize.Highest), gacha,
                $"The showcase features item {item.DF} at quality {item.QTY}, which its draw gives from {prizes.Min(prize => prize.Lowest)} to {prizes.Max(prize => prize.Highest)}.");
            // TRT may be null for an item shown without traits. Each trait is looked for on its
            // own, so two traits may come from two different prizes.
            foreach (var trait in item.TRT ?? [])
                check.That(prizes.Exists(prize => prize.Trait == trait), gacha, $"The showcase features item {item.DF} with trait {trait}, which its draw does not give.");
        }

        // A piece of 0 is a place the outfit leaves empty, so it is dropped before the search
        // among the featured items.
        foreach (var piece in showcase.CRD.SelectMany(outfit => (int[])[outfit.HD, outfit.BD, outfit.WR, outfit.WL]).Where(piece => piece > 0))
            check.That(showcase.ITM.Exists(item => item.DF == piece), gacha, $"The showcase's outfit has piece {piece}, which is not among its featured items.");
        foreach (var chara in showcase.CHR)
            check.That(gacha.Pool.Any(prize => prize.Chara == chara.DF), gacha, $"The showcase features character {chara.DF}, which the gacha does not give.");
    }

    [Check]
    static void GiftCodes(Checker check)
    {
        var table = WorldData.GiftCodes;
        // A player types a code in either case, so two codes that differ only in case are one.
        check.Unique(table.List, gift => gift.Code.ToUpperInvariant());
        foreach (var gift in table.List)
        {
            // The first test refuses a code that is empty or only spaces, the second one with a
            // space at either end.
            check.That(gift.Code.Trim().Length > 0 && gift.Code == gift.Code.Trim(), gift, "A code is some letters, with no space around them.");
            check.That(gift.Gives.Items.Count + gift.Gives.Wealth.Count > 0, gift, "A code Gives something.");
            Gives(check, gift, gift.Gives);
        }
    }

    [Check]
    static void Dungeons(Checker check)
    {
        var table = WorldData.Dungeons;
        check.Unique(table.List, row => row.Dungeon);
        // The settings beside the rows are only tested when there are dungeons at all, so content
        // without any may leave Anyone and the numbers unset.
        if (MasterData.DungeonInfo.List.Count > 0)
        {
            check.That(MasterData.Enemy.Find(table.Anyone) != null, table, $"Dungeons: there is no enemy {table.Anyone} to be Anyone.");
            check.That(table.LevelPerFloor >= 0 && table.QuarryLevel > 0 && table.WayPointPrice >= 0, table,
                "Dungeons: LevelPerFloor and WayPointPrice are 0 or more, and QuarryLevel above 0.");
        }
        foreach (var row in table.List)
        {
            // The row may name a dungeon that does not exist. Refers reports that, and the null
            // then lets the floor test pass, so one mistake gives one report.
            var dungeon = MasterData.DungeonInfo.Find(row.Dungeon);
            check.Refers(row, "dungeon", MasterData.DungeonInfo.Find, row.Dungeon);
            // HardFrom may be 0 and may be the last floor: in a dungeon of 30 floors 30 passes and
            // 31 is reported.
            check.That(dungeon == null || (row.HardFrom >= 0 && row.HardFrom <= dungeon.iMaxFloor), row,
                $"HardFrom {row.HardFrom} is no floor of the dungeon, which has {dungeon?.iMaxFloor}.");
            // Hundred must be unique within one dungeon only; another dungeon may use the same one
            // for its own dwellers.
            check.Unique(row.Dwellers, dweller => dweller.Hundred);
            check.Refers(row, "enemy", MasterData.Enemy.Find, row.Dwellers.Select(dweller => dweller.Enemy));
        }
    }

    [Check]
    static void Seeds(Checker check)
    {
        var table = WorldData.Seeds;
        check.Unique(table.List, seed => seed.Save);
        foreach (var seed in table.List)
        {
            check.That(seed.Save != Save.New, seed, "The new save starts with nothing; it has no row.");
            check.Refers(seed, "wealth kind", MasterData.Wealth.Find, seed.Wealth.Select(wealth => wealth.DF));
            // The Gift is made only so that Gives can check the numbers and counts of both lists
            // at once; it is not kept.
            Gives(check, seed, new Gift { Items = [.. seed.Supplies, .. seed.Finds] });
            // Gives accepts any count above 0, but a find must be exactly one item, since it has a
            // quality of its own. Both 1 and 100 are allowed.
            foreach (var find in seed.Finds)
                check.That(find.CNT == 1 && find.QTY is >= 1 and <= 100, find, "A find is one item, of a quality from 1 to 100.");
            check.Refers(seed, "skill", MasterData.Skill.Find, seed.Finds.Select(find => find.TRT));
            // A ladder is optional, and a seed without one skips these tests.
            if (seed.Ladder is { } ladder)
            {
                check.Refers(ladder, "item", MasterData.Item.Find, ladder.Item);
                check.That(ladder.Step > 0 && ladder.From >= 1, ladder, "A ladder starts at a quality From of 1 or more and climbs by a Step above 0.");
            }
            foreach (var present in seed.Presents)
            {
                check.That(present.Title.Length > 0 && present.DaysAgo >= 0, present, "A present needs a Title, and DaysAgo of 0 or more.");
                Gives(check, present, present.Gives);
            }
            check.Refers(seed, "quest", MasterData.Quest.Find, seed.Cleared.Select(cleared => cleared.Quest));
        }
    }

    [Check]
    static void RankingRewards(Checker check)
    {
        var table = WorldData.RankingRewards;
        // Holds the last place covered so far; starting at 0 makes the first band begin at place
        // 1.
        var last = 0;
        foreach (var band in table.Ranks)
        {
            // Bands must be written in order, with no gap or overlap. 1 to 1, 2 to 10 and 11 to
            // 100 pass; if the second began at 3, place 2 would have no reward and the band is
            // reported.
            check.That(band.Min == last + 1 && band.Max >= band.Min, band, $"The band of places runs on from {last + 1}, with its Max no less than its Min.");
            // Max keeps the count from going backwards after a faulty band: one from 5 to 3 leaves
            // 4 standing, so the next band is still measured against what was covered.
            last = Math.Max(last, band.Max);
            Rewards(check, band.Rewards);
        }

        // The loop goes by index because each score is compared with the one before it, and the
        // first with 0. Scores of 100 and 100 are reported, since the second does not rise.
        for (var index = 0; index < table.Scores.Count; index++)
        {
            var step = table.Scores[index];
            check.That(step.Score > (index == 0 ? 0 : table.Scores[index - 1].Score), step, "Each Score is above 0 and above the one before.");
            Rewards(check, step.Rewards);
        }
    }

    [Check]
    static void Enhancement(Checker check)
    {
        // Content that writes no enhancement table, as a small fixture, has nothing to check.
        var rules = WorldData.Enhancement;
        // Curves are compared by reference, not by value: the question is whether the very curve
        // in the rules is among those the content wrote. One of the two is enough to put all the
        // rules below in force.
        if (!check.All<Formula>().Any(curve => ReferenceEquals(curve, rules.QualityCurve) || ReferenceEquals(curve, rules.LevelCurve)))
            return;
        // A curve reaches its value M at the highest quality or level, and rises to it from nothing.
        check.That(rules.QualityCurve.R == LocalWorld.Enhancement.HighestQuality && rules.QualityCurve.M > rules.QualityCurve.B, rules,
            $"Enhancement: the QualityCurve rises to its M at R {LocalWorld.Enhancement.HighestQuality}.");
        // The constant is reached through LocalWorld because plain Enhancement would mean this
        // method. R must equal the highest level exactly, and M must lie above B, so a flat curve
        // is refused.
        check.That(rules.LevelCurve.R == LocalWorld.Enhancement.HighestLevel && rules.LevelCurve.M > rules.LevelCurve.B, rules,
            $"Enhancement: the LevelCurve rises to its M at R {LocalWorld.Enhancement.HighestLevel}.");
        check.That(rules.GreatSuccessOdds > 0, rules, "Enhancement: GreatSuccessOdds is 1 or more.");
        // These values share one test, so the report does not say which of them is negative; 0 is
        // allowed for each.
        check.That(new[] { rules.QualityExpPerQuality, rules.EquipmentExp, rules.EquipmentExpPerLevel, rules.GrowthExp, rules.GrowthExpOfOtherKind,
            rules.OtherExpPerQuality, rules.TraitEther, rules.TraitEtherPerLevel, rules.TraitSpoonsPerLevel }.All(value => value >= 0), rules,
            "Enhancement: no experience or cost is below 0.");
    }

    /// <summary>
    /// Everyone who can join the party may talk in the exploration's balloon under their own name, so each says lines of their own
    /// there, one for each state of the parties: the office's words, which the table falls back on, are nobody's to say.
    /// </summary>
    [Check]
    static void TreasureTalk(Checker check)
    {
        // Taken from the enum, so adding a kind of talk at once asks every playable character for
        // one more line.
        var kinds = Enum.GetValues<ETreasureTalkKind>().Length;
        check.Unique(MasterData.Treasure.m_vList, messages => messages.iCharaID);
        foreach (var chara in MasterData.Chara.List.Where(chara => chara.CATEG == (int)ERollKind.ePLAYABLE))
        {
            // Find gives null when the character has no row, so that is tested first. The number
            // of lines must match exactly, and an empty line counts as missing.
            var own = MasterData.Treasure.m_vList.Find(messages => messages.iCharaID == chara.DF);
            check.That(own != null && own.vContent.Count == kinds && own.vContent.All(line => line.Length > 0), chara,
                $"{chara.NAME} ({chara.DF}) can talk about the treasure exploration: the Treasure table needs their {kinds} lines.");
        }
    }

    [Check]
    static void Hunts(Checker check)
    {
        var table = WorldData.Hunts;
        check.Unique(table.List, target => target.Id);
        // Condition ids must differ across all targets, so that an id alone tells which condition
        // is meant.
        check.Unique(table.List.SelectMany(target => target.Conditions), condition => condition.Id);
        check.Unique(table.ImmediatePrices, price => price.Kind);
        foreach (var price in table.ImmediatePrices)
        {
            check.Refers(price, "wealth kind", MasterData.Wealth.Find, price.Kind);
            check.That(price.Seconds > 0, price, "A currency takes Seconds above 0 off an exploration.");
        }

        foreach (var target in table.List)
        {
            check.Refers(target, "area", MasterData.AreaInfo.Find, target.Area);
            check.Refers(target, "item", MasterData.Item.Find, target.Treasures.Select(treasure => treasure.Item));
            check.Refers(target, "item", MasterData.Item.Find, target.Items.Select(item => item.Item));
            check.That(target.Seconds > 0 && target.Cost >= 0, target, "An exploration lasts Seconds above 0, at a Cost of 0 or more.");
            // The rates are weights and need not make 100: 70, 30 and 0 pass. All zeros are
            // reported, and so is 120 with -20, though its sum is 100.
            check.That(target.Rates.Count > 0 && target.Rates.All(rate => rate >= 0) && target.Rates.Sum() > 0, target,
                "The Rates of the grades are 0 or more, and add up to something.");
            foreach (var condition in target.Conditions)
            {
                check.That(condition.Values.Count > 0, condition, "A condition needs its Values.");
                // Values is tested for being empty again because the report above does not stop
                // the method, and reading the first value would then throw. Only that first value
                // is taken as a character.
                if (condition.Type == eConditionType.TargetChara && condition.Values.Count > 0)
                    check.Refers(condition, "character", MasterData.Chara.Find, condition.Values[0]);
            }
            foreach (var item in target.Items)
                check.That(item.Count > 0, item, "A find brings a Count above 0.");
        }
    }

    /// <summary>Every enemy leaves chests, so every enemy has a row, with something in each kind of chest.</summary>
    [Check]
    static void EnemyDrops(Checker check)
    {
        var table = WorldData.EnemyDrops;
        check.Unique(table.List, row => row.Enemy);
        foreach (var row in table.List)
        {
            check.Refers(row, "enemy", MasterData.Enemy.Find, row.Enemy);
            check.Refers(row, "item", MasterData.Item.Find, [.. row.Plain, .. row.Rare]);
            check.That(row.Plain.Count > 0 && row.Rare.Count > 0, row, "An enemy's Plain and Rare chests each hold something.");
        }

        // The loop above asks whether each row has an enemy; this asks the reverse, whether each
        // enemy has a row. Adding an enemy therefore means adding its drops too.
        foreach (var enemy in MasterData.Enemy.List.Where(enemy => !table.List.Exists(row => row.Enemy == enemy.DF)))
            check.That(false, enemy, $"The enemy {enemy.DF} has no row of EnemyDrops, so its chests would hold nothing.");
    }

    [Check]
    static void Missions(Checker check)
    {
        var table = WorldData.Missions;
        check.Unique(table.Dailies, daily => daily.No);
        check.Unique(table.Titles, titled => titled.Title);
        foreach (var daily in table.Dailies)
        {
            Deed(check, daily, daily.Counts);
            check.That(daily.Goal > 0, daily, "A mission needs a Goal above 0.");
            // A daily mission keeps its items and wealth in two lists of its own, so they are
            // wrapped in a Gift for the shared check.
            Gives(check, daily, new Gift { Items = daily.Items, Wealth = daily.Wealth });
        }

        foreach (var titled in table.Titles)
        {
            Deed(check, titled, titled.Counts);
            check.That(MasterData.Degree.GetMaxStep(titled.Title) > 0, titled, $"There is no title {titled.Title}.");
            // The count is tested first, so Goals[0] is not read from an empty list. Zip pairs
            // each goal with the next: 10, 50, 200 gives (10, 50) and (50, 200). A single goal
            // makes no pair, and then only has to be above 0.
            check.That(titled.Goals.Count > 0 && titled.Goals.Zip(titled.Goals.Skip(1)).All(pair => pair.First < pair.Second) && titled.Goals[0] > 0,
                titled, "A title's Goals rise, one for each step, from above 0.");
            // A title may have more steps than the mission has Goals, but not fewer: 3 Goals pass
            // for a title of 5 steps, 6 do not.
            check.That(titled.Goals.Count <= MasterData.Degree.GetMaxStep(titled.Title), titled, "The title has fewer steps than Goals.");
            Gives(check, titled, new Gift { Items = titled.Items, Wealth = titled.Wealth });
        }
    }

    // A mission counts what the world hears of by the name of its event, or whether a title is held.
    static void Deed(Checker check, object mission, string counts) =>
        check.That(counts == MissionList.Held || typeof(MissionList).Assembly.GetType(typeof(MissionList).Namespace + "." + counts) != null, mission,
            $"A mission cannot count \"{counts}\", which the world never hears of.");

    [Check]
    static void LoginBonus(Checker check)
    {
        var table = WorldData.LoginBonus;
        check.Unique(table.List, plan => plan.Id);
        foreach (var plan in table.List)
        {
            check.Refers(plan, "character", MasterData.Chara.Find, plan.Chara);
            // A day without gifts is refused even when other days have some, so a plan cannot hold
            // an empty day.
            check.That(plan.Days.Count > 0 && plan.Days.All(day => day.Gifts.Count > 0), plan, "A login bonus needs Days, each with Gifts.");
            if (plan.Banner is { } banner)
                check.NeedsAsset(plan, banner);
            foreach (var gift in plan.Days.SelectMany(day => day.Gifts))
                KindedGift(check, gift, gift.Type, gift.DF, gift.Count);
        }
    }

    [Check]
    static void Economy(Checker check)
    {
        var table = WorldData.Economy;
        // The prices and gifts may be 0, but BossEtherFactor has its own lower bound of 1; a
        // breach of either is reported in the same words.
        check.That(new[] { table.InnPrice, table.ExpansionPrice, table.ExpansionPriceRise, table.PhoneReward, table.BattleEther,
            table.BattleEtherPerLevel }.All(value => value >= 0) && table.BossEtherFactor >= 1, table,
            "Economy: no price or gift is below 0, and BossEtherFactor is 1 or more.");
    }

    static void Rewards(Checker check, List<RewardInfo> rewards)
    {
        foreach (var reward in rewards)
            KindedGift(check, reward, reward.TYPE, reward.DF, reward.CNT);
    }

    /// <summary>A gift written as its kind (1 an item, 2 a currency), the item or currency, and a count.</summary>
    static void KindedGift(Checker check, object gift, int kind, int df, int count)
    {
        check.That(kind is RankingRewardTable.ItemReward or RankingRewardTable.WealthReward, gift, "A gift's kind is 1 (an item) or 2 (a currency).");
        check.That(count > 0, gift, "A gift gives a count above 0.");
        // The kind decides which table the number is looked up in. Any other kind was reported
        // above, and its number is then not looked up, as no table is known for it.
        if (kind == RankingRewardTable.ItemReward)
            check.Refers(gift, "item", MasterData.Item.Find, df);
        else if (kind == RankingRewardTable.WealthReward)
            check.Refers(gift, "wealth kind", MasterData.Wealth.Find, df);
    }

    /// <summary>
    /// Checks what a gift names, not that it holds anything: two empty lists pass. A caller that
    /// needs a gift to give something, as GiftCodes does, tests that itself.
    /// </summary>
    static void Gives(Checker check, object record, Gift gift)
    {
        check.Refers(record, "item", MasterData.Item.Find, gift.Items.Select(item => item.DF));
        check.Refers(record, "wealth kind", MasterData.Wealth.Find, gift.Wealth.Select(wealth => wealth.DF));
        foreach (var item in gift.Items)
            check.That(item.CNT > 0, item, "An item is given a count above 0.");
    }
}
