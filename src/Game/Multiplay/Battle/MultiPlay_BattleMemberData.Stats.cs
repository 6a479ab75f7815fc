/*
 * Gives a fighter one set of stats, whichever record stands behind it. Getters ask CharaMemberData
 * first, then EnemyMemberData, then a fallback, and look the record up again at every read, so
 * nothing here can go stale. HP, HPBefore, SP0 and SP1 can be written for both teams, SP2 to SP5
 * for enemies, and the other writable stats for party members. The four attack and defence getters
 * also pass through WithPassives, which joins GetValue and GetRate over the passives whose HP
 * condition holds at that moment, so their results move with HP.
 */
using static Greenvine.Game.EBattleEffectTrigger;

namespace Greenvine.Game;

// A fighter whose party or enemy record is gone reads as defeated and ignores writes.
public partial class MultiPlay_BattleMemberData
{
    /// <summary>
    /// A share of HPMax, itself included: with 200 HPMax, 50 HP is near death and 51 is not.
    /// </summary>
    public const float NearDeathRate = 0.25f;

    const float SpeedUnit = 10000f;

    public int HP
    {
        get => CharaMemberData?.HP ?? EnemyMemberData?.HP ?? 0;
        set
        {
            // The team lets at most one of the two records be found, so only one of these
            // assignments takes effect; the other is skipped on null.
            CharaMemberData?.HP = value;
            EnemyMemberData?.HP = value;
        }
    }

    /// <summary>The HP before the current action.</summary>
    public int HPBefore
    {
        get => CharaMemberData?.HPBefore ?? EnemyMemberData?.HPBefore ?? 0;
        set
        {
            CharaMemberData?.HPBefore = value;
            EnemyMemberData?.HPBefore = value;
        }
    }

    public float SP0
    {
        get => CharaMemberData?.SP0 ?? EnemyMemberData?.SP0 ?? 0;
        set
        {
            CharaMemberData?.SP0 = value;
            EnemyMemberData?.SP0 = value;
        }
    }

    public float SP1
    {
        get => CharaMemberData?.SP1 ?? EnemyMemberData?.SP1 ?? 0;
        set
        {
            CharaMemberData?.SP1 = value;
            EnemyMemberData?.SP1 = value;
        }
    }

    public float SP2 { get => EnemyMemberData?.SP2 ?? 0; set => EnemyMemberData?.SP2 = value; }
    public float SP3 { get => EnemyMemberData?.SP3 ?? 0; set => EnemyMemberData?.SP3 = value; }
    public float SP4 { get => EnemyMemberData?.SP4 ?? 0; set => EnemyMemberData?.SP4 = value; }
    public float SP5 { get => EnemyMemberData?.SP5 ?? 0; set => EnemyMemberData?.SP5 = value; }

    /// <summary>
    /// Reads and writes are not symmetrical: the getter adds the passives, the setter stores the
    /// bare figure. Writing back a value that was read here would carry the passives into the
    /// record and count them twice at the next read. MagicAtk, Def and MagicDef work the same way.
    /// </summary>
    public int Atk
    {
        get => WithPassives(EBattleEffectTarget.eSATK, CharaMemberData?.Atk ?? EnemyMemberData?.Atk ?? 0);
        set => CharaMemberData?.Atk = value;
    }

    public int MagicAtk
    {
        get => WithPassives(EBattleEffectTarget.eMATK, CharaMemberData?.MagicAtk ?? EnemyMemberData?.MagicAtk ?? 0);
        set => CharaMemberData?.MagicAtk = value;
    }

    public int Def
    {
        get => WithPassives(EBattleEffectTarget.eSDEF, CharaMemberData?.Def ?? EnemyMemberData?.Def ?? 0);
        set => CharaMemberData?.Def = value;
    }

    public int MagicDef
    {
        get => WithPassives(EBattleEffectTarget.eMDEF, CharaMemberData?.MagicDef ?? EnemyMemberData?.MagicDef ?? 0);
        set => CharaMemberData?.MagicDef = value;
    }

    /// <summary>
    /// Goes round WithPassives, so it gives the stored figure even while a passive raises Atk.
    /// </summary>
    public int AtkOrigin
    {
        get => CharaMemberData?.AtkOrigin ?? EnemyMemberData?.AtkOrigin ?? 0;
        set => CharaMemberData?.AtkOrigin = value;
    }

    public int MagicAtkOrigin
    {
        get => CharaMemberData?.MagicAtkOrigin ?? EnemyMemberData?.MagicAtkOrigin ?? 0;
        set => CharaMemberData?.MagicAtkOrigin = value;
    }

    public int SkillAddition
    {
        get => CharaMemberData?.SkillAddition ?? EnemyMemberData?.SkillAddition ?? 0;
        set => CharaMemberData?.SkillAddition = value;
    }

    /// <summary>
    /// Without a record the fallback is 100, not 0 as for Eva and Critical.
    /// </summary>
    public int Dex { get => CharaMemberData?.Dex ?? EnemyMemberData?.Dex ?? 100; set => CharaMemberData?.Dex = value; }
    public int Eva { get => CharaMemberData?.Eva ?? EnemyMemberData?.Eva ?? 0; set => CharaMemberData?.Eva = value; }
    public int Critical { get => CharaMemberData?.Critical ?? EnemyMemberData?.Critical ?? 0; set => CharaMemberData?.Critical = value; }

    public int Level => CharaMemberData?.Level ?? EnemyMemberData?.Level ?? 0;

    /// <summary>
    /// The fallback is 1 because HPRate divides by it: a fighter without a record gets 0 / 1 = 0,
    /// not the NaN of 0 / 0.
    /// </summary>
    public int HPMax => CharaMemberData?.HPMax ?? EnemyMemberData?.HPMax ?? 1;

    /// <summary>
    /// The cast comes before the division to keep the fraction: 30 of 120 HP gives 0.25, where
    /// whole numbers would give 0.
    /// </summary>
    public float HPRate => (float)HP / HPMax;

    public float HPRateBefore => (float)HPBefore / HPMax;

    public bool IsActive => HP > 0;

    public bool IsFullHP => HPRate >= 1;

    /// <summary>
    /// Also true at 0 HP, unlike IsNearDeath, which asks for a living fighter.
    /// </summary>
    public bool IsHalfHP => HPRate <= 0.5f;

    public bool IsNearDeath => IsActive && HPRate <= NearDeathRate;

    /// <summary>
    /// A stored 5000 gives 0.5. Without a record the null passes through the division and 0.001 is
    /// used, which keeps ActionWait from dividing by zero.
    /// </summary>
    public float ActionSpeed => (CharaMemberData?.ActionSpeed ?? EnemyMemberData?.ActionSpeed) / SpeedUnit ?? 0.001f;

    /// <summary>
    /// ActionTime 1 at speed 0.5 is a wait of 2; doubling the speed halves the wait.
    /// </summary>
    public float ActionWait => ActionTime / ActionSpeed;

    /// <summary>
    /// Gauges 0 and 1 exist for both teams. Other numbers go to the enemy record, so a party member
    /// reads 0 there, as does an enemy asked for a gauge outside 0 to 5.
    /// </summary>
    public float GetSP(int index) => index switch
    {
        0 => SP0,
        1 => SP1,
        _ => EnemyMemberData?.GetSP(index) ?? 0,
    };

    public void SetSP(int index, int value)
    {
        if (index == 0)
            SP0 = value;
        else if (index == 1)
            SP1 = value;
        else
            EnemyMemberData?.SetSP(index, value);
    }

    public int ElementValue(int element) => CharaMemberData?.GetElement((EElement)element) ?? EnemyMemberData?.GetElement(element) ?? 0;

    public int ElementValue(EElement element) => ElementValue((int)element);

    /// <summary>The element with the lowest value below zero, or 0.</summary>
    public int GetWeakElement()
    {
        // Tries the elements from 1 up, and MinBy keeps the first of equal values: with 10, -20,
        // -20 for elements 1 to 3 and nothing lower after them, the answer is 2. The next line
        // turns it into 0 when even the lowest value is not negative.
        var weakest = Enumerable.Range(1, (int)EElement.e4ELEMENTS).MinBy(ElementValue);
        return ElementValue(weakest) < 0 ? weakest : 0;
    }

    /// <summary>
    /// Rates are added, not multiplied: passives of 0.2 and 0.1 give 1.3, not 1.32. With no
    /// matching passive the result is 1, which leaves the stat as it is.
    /// </summary>
    public float GetRate(EBattleEffectTarget target)
    {
        var rate = 1f;
        foreach (var passive in PassivesOf(EBattleEffectKind.eSTATUS_RATE))
        {
            if (Holds(passive, target))
                rate += passive.effectValue;
        }

        return rate;
    }

    public int GetValue(EBattleEffectTarget target)
    {
        var value = 0;
        foreach (var passive in PassivesOf(EBattleEffectKind.eSTATUS_FIX))
        {
            // Each bonus loses its fraction before it is added, so two of 2.9 make 4, not 5. A sum
            // or bonus beyond the range of int throws an OverflowException instead of wrapping
            // round.
            if (Holds(passive, target))
                value = checked(value + (int)passive.effectValue);
        }

        return value;
    }

    /// <summary>
    /// Fixed bonuses come before the rate and are multiplied too: stored 100, fixed 20 and rate 1.5
    /// give 180, not 170. The final cast drops the fraction.
    /// </summary>
    int WithPassives(EBattleEffectTarget target, int stored) => (int)((GetValue(target) + stored) * GetRate(target));

    // Bonuses that always hold are already part of the stored stats.
    bool Holds(ActiveSkill passive, EBattleEffectTarget target) => passive.effectTarget == target && passive.trigger switch
    {
        eHP_MAX => IsFullHP,
        eATTACK_HPHALF or eDAMAGED_HPHALF => IsHalfHP,
        eATTACK_HPDYING or eDAMAGED_HPDYING => IsNearDeath,
        _ => false,
    };
}
