using static Greenvine.Game.EBattleEffectKind;

namespace Greenvine.LocalWorld;

/// <summary>
/// The experience, ether and drops of one victory. What luck adds, a treasure find and thefts, is what the world drew for the battle as it
/// was made (<see cref="BattleLuck"/>).
/// </summary>
sealed class BattleRewards(User user, List<Foe> defeated)
{
    const int LeastQuality = 20;
    const int QualitySpread = 25;
    const int RareQualityBonus = 20;
    const int BestQuality = 100;

    readonly BattleSeat seat = user.State<BattleSeat>();

    IEnumerable<Character> Fighters => seat.Fighters.Select(user.Party.Owned);

    public BattleFinish Give()
    {
        var passives = Fighters.SelectMany(fighter => BattleLuck.SkillsOf(user, fighter)).ToList();
        var robbed = defeated.Count > 0 ? BattleLuck.Robbed(user, seat) : [];
        var ether = defeated.Concat(robbed).Sum(EtherOf);
        var expRate = 1 + passives.Where(skill => skill.effect == eBATTLE_EXP_UP).Sum(skill => skill.effectValue);
        var exp = (int)(defeated.Sum(foe => user.StatsOf(foe).EXP) * expRate);

        // The result screen counts the held ether up by what was gained, so a wallet at its cap that takes less reports only that.
        var gained = user.GiveWealth(EWealthKind.eETHER, ether);
        return new BattleFinish
        {
            EXP = exp,
            AET = gained,
            DR = GiveDrops(isDoubled: seat.IsFound && defeated.Exists(foe => foe.Chest != Foe.Chests.None)),
            PT = [.. Fighters.Select(fighter => GiveExp(fighter, exp))],
        };
    }

    static BattleResultExp ProgressOf(Character character) => new()
    {
        LV = character.Level,
        LVCAP = character.LevelCap,
        EXP = character.Exp,
        THR_L = Levels.ExpAt(character.Level),
        THR_H = Levels.FullAt(character),
    };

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
}
