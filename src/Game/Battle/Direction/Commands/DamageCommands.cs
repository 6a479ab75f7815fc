/*
 * Turns results already held in the direction's registers into damage numbers, recovery numbers
 * and gauge changes on the fighters. A command picks a target by the index at the end of a
 * register's name, shows the amount, then copies the resulting gauges from registers to
 * BattleCharaData. Single and partial hits differ only in how they choose target and amount; both
 * end in Land. Registers that are missing read as 0 through GetRegisterInt, which also logs an
 * error, while TryGetInt gives null without a log.
 */
using static Greenvine.Game.ECinemaCommand;
using static Greenvine.Game.StageCommands;
using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>The commands that show the numbers which the rules worked out, at the moment when the blow lands.</summary>
public static class DamageCommands
{
    const string Cover = "@CoverMember0";

    internal static readonly CommandTable Table = new()
    {
        [eBATTLEDAMAGEPROCESS] = SingleHit,
        [eBATTLEDAMAGEPROCESSPURSUIT] = line => PursuitHit(line.Cinema),
        [eBATTLEMULTIDAMAGEPROCESS] = line => PartialHit(line.Cinema, line.IntOr(0, 2), line.IntOr(1, 0)),
        [eBATTLESTATEDAMAGEPROCESS] = line => StateHit(line.Cinema, line.IntOr(0, 0)),
        [eBATTLERECOVERYPROCESS] = line => Recover(line.Cinema, line.Index(0)),
        [eBATTLEREVIVEPROCESS] = Revive,
        [eBATTLESPRECOVERYPROCESS] = line => ChangeGauges(line.Cinema, line.Index(0), line.Cinema.GetRegisterInt("@SPRecover")),
        [eBATTLESPDAMAGEPROCESS] = Drain,
        [eESCAPEENEMYPROCESS] = line => line.WithMember(Vanish),
        [eNORMALATTACK_DAMAGEDELETE] = _ => Stage.ClearDamage(),
    };

    /// <summary>One of several hits; the last, and any that would overshoot, is exactly what is left.</summary>
    public static int ShareOf(int damage, int hits, int shown, int hitsLeft)
    {
        // The division drops the remainder before the spread: 100 over 3 hits gives 33, shown as
        // 31 to 34, and the last hit makes up the rest. Zero hits give a share of 0 instead of a
        // division by zero.
        var share = (int)((hits == 0 ? 0 : damage / hits) * Dice.Range(0.95f, 1.05f));
        return hitsLeft == 1 ? damage - shown : Math.Min(share, damage - shown);
    }

    // With a second index, which is that of the covered target, the coverer takes that target's damage on top of its own.
    static void SingleHit(CinemaLine line)
    {
        // A second index means that the command is given for each target in turn, so the covered
        // one is skipped and takes nothing itself.
        var (cinema, index, covered, hitsAll) = (line.Cinema, line.IntOr(0, 0), line.IntOr(1, 0), line.Count >= 2);
        if (hitsAll && index == covered)
            return;

        var target = cinema.MemberAt("@TargetMember" + index);
        var isCover = cinema.TryGetInt(Cover) is > 0 and var coverID && (!hitsAll || target?.UniqueID == coverID);
        var damage = isCover && !hitsAll ? 0 : cinema.GetRegisterInt("@Damage" + index);
        if (isCover)
            damage += cinema.GetRegisterInt("@Damage" + covered);
        Land(cinema, isCover ? cinema.MemberAt(Cover) : target, index, damage, isCover);
    }

    static void PartialHit(CinemaManager cinema, int hits, int index)
    {
        var shown = cinema.TryGetInt("@CalculatedDamage" + index) ?? 0;
        var hitsLeft = cinema.TryGetInt("@DamageCount" + index) ?? hits;
        var damage = ShareOf(cinema.GetRegisterInt("@Damage" + index), hits, shown, hitsLeft);
        cinema.SetRegister("@CalculatedDamage" + index, shown + damage);
        cinema.SetRegister("@DamageCount" + index, hitsLeft - 1);
        var coverID = cinema.TryGetInt(Cover);
        Land(cinema, cinema.MemberAt(coverID != null ? Cover : "@TargetMember" + index), index, damage, coverID is not (null or 0));
    }

    static void Land(CinemaManager cinema, Member? target, int index, int damage, bool isCover)
    {
        if (target == null)
            return;

        StartDamage(target, damage, cinema.GetRegisterInt("@ElementID0"), cinema.GetRegisterInt("@Result" + index));
        Absorb(cinema, cinema.Actor);
        Settle(cinema, target, isCover ? "@Cover" : "@Target", isCover ? 0 : index);
        cinema.CheckDeath(target);
    }

    /// <summary>
    /// The follow-up blow of a second attacker: its registers end in 1, while the target is still
    /// number 0. It does not call Record, so ActionMember and TargetMemberList stay as they were.
    /// </summary>
    static void PursuitHit(CinemaManager cinema)
    {
        if (cinema.MemberAt("@TargetMember0") is not { } target)
            return;

        var pursuer = cinema.MemberAt("@ActionMember1");
        StartDamage(target, cinema.GetRegisterInt("@Damage1"), cinema.GetRegisterInt("@ElementID1"), cinema.GetRegisterInt("@Result1"));
        Absorb(cinema, pursuer);
        CopyGauges(cinema, pursuer, "@Action", 1);
        // Must precede CheckDeath, which reads the life_Now that is written here.
        CopyLifeAndGauges(cinema, target, "@Target");
        cinema.CheckDeath(target);
    }

    /// <summary>
    /// Damage without element or result; gauges are left alone, so only Record is called rather
    /// than Settle.
    /// </summary>
    static void StateHit(CinemaManager cinema, int index)
    {
        if (cinema.MemberAt("@TargetMember" + index) is not { BattleCharaData: { } display } target)
            return;

        Stage.SetDamage(display, cinema.GetRegisterInt("@Damage" + index), 0, false, 0);
        cinema.Record(cinema.Actor, target);
        cinema.CheckDeath(target);
    }

    static void Recover(CinemaManager cinema, int index)
    {
        if (cinema.MemberAt("@TargetMember" + index) is not { } target)
            return;

        // An enemy that recovers has the chest with its number hidden.
        if (target.IsEnemy)
            Stage.GetChestList().Find(chest => chest.enemyNo == target.Index)?.chestObj.SetActive(false);
        ShowRecovery(target, cinema.GetRegisterInt("@Damage" + index));
        Settle(cinema, target, "@Target", index);
    }

    static void Revive(CinemaLine line)
    {
        var cinema = line.Cinema;
        // The number shown comes from the command's own argument, but the life that remains is
        // then set from the HpNow0 registers of actor and target.
        ShowRecovery(line.Member(0), line.Int(1));
        CopyLifeAndGauges(cinema, cinema.Actor, "@Action");
        CopyLifeAndGauges(cinema, cinema.MemberAt("@TargetMember0"), "@Target");
    }

    static void Drain(CinemaLine line)
    {
        ChangeGauges(line.Cinema, line.Index(0), -line.Cinema.GetRegisterInt("@SPDamage"));
        if (line.Cinema.Actor is { } actor)
            Hud.m_skillGaugeManager.SPChange(actor.ID);
    }

    /// <summary>
    /// Negative points drain. The member's SP0 and SP1 move by the points, whereas the displayed
    /// gauges are set by Settle from registers, so the two are not derived from each other.
    /// </summary>
    static void ChangeGauges(CinemaManager cinema, int index, int points)
    {
        if (cinema.MemberAt("@TargetMember" + index) is not { } target)
            return;

        target.SP0 += points;
        target.SP1 += points;
        if (target.BattleCharaData?.GetNode_Body() is var body && body != null)
            Hud.m_damageNumSpawner.CreateSPRecov(body.Position, points);
        Settle(cinema, target, "@Target", index);
    }

    /// <summary>
    /// Takes an enemy out with no number shown and without CheckDeath, so it does not enter
    /// DeathMemberList here.
    /// </summary>
    static void Vanish(Member enemy)
    {
        if (!enemy.IsActive)
            return;

        enemy.HP = 0;
        enemy.BattleCharaData?.life_Now = 0;
    }

    static void StartDamage(Member target, int damage, int element, int result)
    {
        if (target.BattleCharaData is { } display)
            Stage.SetDamage(display, damage, element, target.ElementValue(element) < 0, result);
    }

    static void Absorb(CinemaManager cinema, Member? actor)
    {
        if (cinema.GetRegisterInt("@HpAbsorb") is > 0 and var amount)
            ShowRecovery(actor, amount);
    }

    /// <summary>
    /// The floating number needs a body node to stand at; SetRecov is called even without one.
    /// </summary>
    static void ShowRecovery(Member? member, int amount)
    {
        if (member?.BattleCharaData?.GetNode_Body() is var body && body != null)
            Hud.m_damageNumSpawner.CreateRecov(body.Position, amount);
        member?.BattleCharaData?.SetRecov(amount);
    }

    /// <summary>Brings both sides' gauges up to date and notes who acted on whom.</summary>
    static void Settle(CinemaManager cinema, Member target, string role, int index)
    {
        CopyGauges(cinema, cinema.Actor, "@Action", 0);
        CopyGauges(cinema, target, role, index);
        cinema.Record(cinema.Actor, target);
    }

    static void CopyLifeAndGauges(CinemaManager cinema, Member? member, string role)
    {
        // Life below zero is shown as 0. Without display data the register is not read at all.
        member?.BattleCharaData?.life_Now = Math.Max(cinema.GetRegisterInt(role + "HpNow0"), 0);
        CopyGauges(cinema, member, role, 0);
    }

    static void CopyGauges(CinemaManager cinema, Member? member, string role, int index)
    {
        if (member?.BattleCharaData is not { } display)
            return;

        display.skill0_Now = cinema.GetRegisterFloat($"{role}SP0{index}");
        display.skill1_Now = cinema.GetRegisterFloat($"{role}SP1{index}");
    }
}
