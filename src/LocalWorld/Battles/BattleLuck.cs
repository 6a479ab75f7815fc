using static Greenvine.Game.EBattleEffectKind;

namespace Greenvine.LocalWorld;

/// <summary>
/// What a battle yields by luck beyond its chests: the treasure find that doubles a victory's drops and the thefts of ether that a thief's
/// normal attacks make. The world draws both with its own dice as the battle is made, for the party that fights it, and keeps them with
/// the battle; its end pays what was drawn for that battle. The client rolls its own dice for the same skills to tell the player of them,
/// and reports what it rolled, but that report is not read: a client that reported only where a rare chest waits, or saved its thefts up
/// for the dragon, would choose where luck lands.
/// </summary>
static class BattleLuck
{
    /// <summary>
    /// The most normal attacks that one character makes in a battle that lasted <paramref name="lasted"/> by the world's clock: the
    /// fastest won battle holds one, and each turn's time beyond it one more. The clock counts whole seconds, so the battle may have lasted
    /// a second longer than it says.
    /// </summary>
    internal static int MostAttacks(TimeSpan lasted) =>
        1 + (int)Math.Clamp(Math.Floor((lasted + TimeSpan.FromSeconds(1) - BattleEndActions.FastestBattle) / AdventScores.FastestTurn), 0, 10_000);

    /// <summary>Draws the luck of the battle that <paramref name="user"/> has just started or joined, for the fighters that it brings.</summary>
    internal static void Draw(User user, BattleSeat seat)
    {
        var skills = seat.Fighters.Select(user.Party.Owned).Select(fighter => SkillsOf(user, fighter).ToList()).ToList();
        var isBossBattle = seat.Enemies.Exists(foe => user.EnemyOf(foe.Enemy).IsBoss());
        var find = ChanceOfAny(skills.SelectMany(own => own).Where(skill => skill.effect == eTREASURE_ADD));
        seat.IsFound = !isBossBattle && find > 0 && user.Dice.NextDouble() < find;

        // Every thief strikes at each of its normal attacks, and each attack of each thief may steal from the enemy it hits.
        var missedPerAttack = skills
            .Select(own => ChanceOfAny(own.Where(skill => skill.effect == eSTEAL_ETHER && skill.trigger == EBattleEffectTrigger.eATTACK_NONSKILL)))
            .Aggregate(1.0, (none, chance) => none * (1 - chance));
        seat.TheftAt = [.. seat.Enemies.Select(_ => AttackThatSteals(user, missedPerAttack))];
    }

    /// <summary>The enemies of the battle that its thieves stole from in the normal attacks that it had time for; none in a battle lost.</summary>
    internal static IEnumerable<Foe> Robbed(User user, BattleSeat seat)
    {
        var attacks = MostAttacks(user.Now - seat.Began);
        return seat.Enemies.Where((_, i) => i < seat.TheftAt.Count && seat.TheftAt[i] > 0 && seat.TheftAt[i] <= attacks);
    }

    /// <summary>What a character has learnt and what its equipment gives it, with composite skills opened.</summary>
    internal static IEnumerable<ActiveSkillBase> SkillsOf(User user, Character character)
    {
        var learnt = user.Tables.Characters.Find(character.Id)!.SKILL.Where(entry => entry.LV <= character.Level).Select(entry => entry.DF);
        var worn = user.Inventory.Items.Where(item => !item.IsSpare() && item.EC == character.Id).SelectMany(item =>
            (user.Tables.Items.Find(item.DF)!.GetSkill(item.QTY)?.SKILL ?? []).Select(entry => entry.DF).Append(item.TRT));
        return learnt.Concat(worn).Select(user.Tables.Skills.Find).OfType<ActiveSkill>().SelectMany(skill => skill.Components());
    }

    static double ChanceOfAny(IEnumerable<ActiveSkillBase> skills) =>
        1 - skills.Aggregate(1.0, (none, skill) => none * (1 - Math.Clamp(skill.effectValue, 0, 1)));

    /// <summary>The first of the party's normal attacks that steals from one enemy, counted from 1; 0 where none can.</summary>
    static int AttackThatSteals(User user, double missedPerAttack)
    {
        if (missedPerAttack >= 1)
            return 0;
        if (missedPerAttack <= 0)
            return 1;
        var draw = 1 - user.Dice.NextDouble();
        return (int)Math.Min(int.MaxValue, 1 + Math.Floor(Math.Log(draw) / Math.Log(missedPerAttack)));
    }
}
