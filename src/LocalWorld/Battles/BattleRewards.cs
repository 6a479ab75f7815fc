using static Greenvine.Game.EBattleEffectKind;

namespace Greenvine.LocalWorld;

/// <summary>The experience, ether and drops of one victory. Of the skills that the client reports, only the party's own count.</summary>
sealed class BattleRewards(User user, List<Foe> defeated, List<APIBattleFinish.Request.UseSkill> reportedSkills)
{
    const int LeastQuality = 20;
    const int QualitySpread = 25;
    const int RareQualityBonus = 20;
    const int BestQuality = 100;

    readonly BattleSeat seat = user.State<BattleSeat>();

    IEnumerable<Character> Fighters => seat.Fighters.Select(user.Party.Owned);

    public BattleFinish Give()
    {
        var passives = Fighters.SelectMany(SkillsOf).ToList();
        var reported = reportedSkills.ToLookup(use => passives.Find(skill => skill.id == use.SKILLDF)?.effect);
        var ether = defeated.Concat(Robbed()).Sum(EtherOf);
        var expRate = 1 + passives.Where(skill => skill.effect == eBATTLE_EXP_UP).Sum(skill => skill.effectValue);
        var exp = (int)(defeated.Sum(foe => user.StatsOf(foe).EXP) * expRate);

        // The result screen counts the held ether up by what was gained, so a wallet at its cap that takes less reports only that.
        var gained = user.GiveWealth(EWealthKind.eETHER, ether);
        return new BattleFinish
        {
            EXP = exp,
            AET = gained,
            DR = GiveDrops(isDoubled: IsTreasureFound(passives, reported.Contains(eTREASURE_ADD))),
            PT = [.. Fighters.Select(fighter => GiveExp(fighter, exp))],
        };
    }

    /// <summary>
    /// The enemies stolen from, as the client reports them: each once, by a fighter of the party with that thief's skill of its own, and
    /// no more often than the thieves' chance bears out over the normal attacks that the battle had time for.
    /// </summary>
    List<Foe> Robbed()
    {
        var thieves = Fighters.ToDictionary(fighter => fighter.Id, fighter => SkillsOf(fighter)
            .Where(skill => skill.effect == eSTEAL_ETHER && skill.trigger == EBattleEffectTrigger.eATTACK_NONSKILL).ToList());
        var reported = reportedSkills
            .Where(use => thieves.GetValueOrDefault(use.CHARADF)?.Exists(skill => skill.id == use.SKILLDF) == true && use.ENMTGT?.NO is [_])
            .Select(use => seat.Enemies.Find(foe => foe.Number == use.ENMTGT!.NO![0]))
            .OfType<Foe>().Distinct().ToList();
        var chances = thieves.Values.Where(skills => skills.Count > 0)
            .Select(skills => 1 - skills.Aggregate(1.0, (none, skill) => none * (1 - Math.Clamp(skill.effectValue, 0, 1)))).ToList();
        if (chances.Count == 0 || defeated.Count == 0)
            return [];

        var attacks = Thefts.MostAttacks(user.Now - seat.Began);
        return [.. reported.Take(user.State<Thefts>().Take(seat.Enemies.Count, chances, attacks, reported.Count))];
    }

    static BattleResultExp ProgressOf(Character character) => new()
    {
        LV = character.Level,
        LVCAP = character.LevelCap,
        EXP = character.Exp,
        THR_L = Levels.ExpAt(character.Level),
        THR_H = Levels.FullAt(character),
    };

    /// <summary>
    /// Whether the drops are doubled: a victory over no boss, of a party with the treasure find, that has drops may have one, each of the
    /// party's finds a chance of its own; the client rolls them and reports a find, which is taken as far as that chance bears it out.
    /// </summary>
    bool IsTreasureFound(List<ActiveSkillBase> passives, bool isReported)
    {
        var finds = passives.Where(skill => skill.effect == eTREASURE_ADD).ToList();
        if (finds.Count == 0 || seat.Enemies.Exists(foe => user.EnemyOf(foe.Enemy).IsBoss()) || !defeated.Exists(foe => foe.Chest != Foe.Chests.None))
            return false;

        var missed = finds.Aggregate(1.0, (none, skill) => none * (1 - Math.Clamp(skill.effectValue, 0, 1)));
        return user.State<TreasureFinds>().TakeFind(1 - missed, isReported);
    }

    int EtherOf(Foe foe) => (user.Tables.Economy.BattleEther + user.Tables.Economy.BattleEtherPerLevel * foe.Level)
        * (user.EnemyOf(foe.Enemy).IsBoss() ? user.Tables.Economy.BossEtherFactor : 1);

    BattleResultCharaInfo GiveExp(Character fighter, int exp)
    {
        var before = ProgressOf(fighter);
        user.GiveExp(fighter, exp);
        return new BattleResultCharaInfo { NO = seat.Fighters.IndexOf(fighter.Id) + 1, BF = before, AF = ProgressOf(fighter) };
    }

    // The result screen shows only the first half of a doubled list, so the second half repeats it. A victory's drops go into the bag even
    // when it is full, and the player must then throw out what is too many before going on; a bag that is over its size already, which
    // no client that plays so comes to, gets nothing more.
    DropItemInfo[] GiveDrops(bool isDoubled)
    {
        if (user.Inventory.RoomInBag < 0)
            return [];

        var drops = defeated.Where(foe => foe.Chest != Foe.Chests.None)
            .Select(foe => (foe.Number, Item: EnemyDrops.Draw(user, foe), Quality: DrawQuality(foe)))
            .ToList();
        return
        [
            .. (isDoubled ? drops.Concat(drops) : drops)
                .Select(drop => new DropItemInfo { NO = drop.Number, ID = user.GiveItem(drop.Item, drop.Quality).ID }),
        ];
    }

    int DrawQuality(Foe foe) =>
        Math.Min(BestQuality,
            LeastQuality + foe.Level + user.Dice.Next(QualitySpread + 1) + (foe.Chest == Foe.Chests.Rare ? RareQualityBonus : 0));

    /// <summary>What a character has learnt and what its equipment gives it, with composite skills opened.</summary>
    IEnumerable<ActiveSkillBase> SkillsOf(Character character)
    {
        var learnt = user.Tables.Characters.Find(character.Id)!.SKILL.Where(entry => entry.LV <= character.Level).Select(entry => entry.DF);
        var worn = user.Inventory.Items.Where(item => !item.IsSpare() && item.EC == character.Id).SelectMany(item =>
            (user.Tables.Items.Find(item.DF)!.GetSkill(item.QTY)?.SKILL ?? []).Select(entry => entry.DF).Append(item.TRT));
        return learnt.Concat(worn).Select(user.Tables.Skills.Find).OfType<ActiveSkill>().SelectMany(skill => skill.Components());
    }
}
