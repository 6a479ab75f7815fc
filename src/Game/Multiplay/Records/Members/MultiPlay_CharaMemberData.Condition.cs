/*
 * Keeps a party member's life, skill gauges and abnormal states as synchronised values under short
 * keys, so that a change is marked for sending. The setters hold the upper bounds, and healing
 * goes through them. States pass between this record and a battle fighter's record under the same
 * keys. SaveState and LoadState take the condition through the static store under the member's DF,
 * so it can outlast this record.
 */
using static Greenvine.Game.SyncData_MultiPlay;

namespace Greenvine.Game;

public sealed partial class MultiPlay_CharaMemberData
{
    /// <summary>
    /// UpdateFromDictionary finds state changes by looking for this text inside the keys, so an
    /// unrelated key must not contain it.
    /// </summary>
    const string StatePrefix = "SL";

    // The gauges are saved as whole hundredths.
    const float GaugeScale = 100;

    /// <summary>
    /// Capped by the HPMax stored at that moment, so HPMax has to be set first. Negative values are
    /// kept.
    /// </summary>
    public int HP { get => GetInt("HP"); set => SetData("HP", Math.Min(value, HPMax)); }
    public int HPBefore { get => GetInt("HPB"); set => SetData("HPB", Math.Min(value, HPMax)); }
    public int HPMax { get => GetInt("HPM"); set => SetData("HPM", value); }
    public float SP0 { get => GetFloat("S0"); set => SetData("S0", Math.Clamp(value, 0, 100), FLT_TH); }
    public float SP1 { get => GetFloat("S1"); set => SetData("S1", Math.Clamp(value, 0, 100), FLT_TH); }

    public float HPRate => (float)HP / HPMax;

    static IEnumerable<EAbnormalState> States => MasterData.AbnormalState.AbnormalStateList().Select(state => (EAbnormalState)state.id);

    /// <summary>
    /// The rate is a share of HPMax, and negative life counts as 0: with HPMax 300, HP -20 and rate
    /// 0.25 the result is 75. The sum is capped as a double before the cast, so it cannot overflow
    /// an int.
    /// </summary>
    public void HealHP(float rate) => HP = (int)Math.Min(HPMax, Math.Max(HP, 0) + (double)MathF.Round(rate > 0 ? HPMax * rate : 0));

    public int GetState(EAbnormalState state) => GetInt(StateKey(state));
    public bool IsState(EAbnormalState state) => GetState(state) > 0;
    public bool IsAnyState() => MasterData.AbnormalState.List.Exists(state => IsState((EAbnormalState)state.id));
    public void HealState(EAbnormalState state) => SetState(state, 0);

    public void SetState(EAbnormalState state, int level)
    {
        // eALL stands for the whole state list, so one call can set or heal everything.
        foreach (var each in state == EAbnormalState.eALL ? States : [state]) SetData(StateKey(each), level);
        if (GetUpdateCount() > 0) UpdateAbnormalState = true;
    }

    /// <summary>True when the member had any of the states.</summary>
    public bool HealState(IReadOnlyList<EAbnormalState>? states)
    {
        // Asked before healing, which sets the levels to 0. A null list heals nothing and gives
        // false.
        var hadAny = states?.Any(IsState) ?? false;
        foreach (var state in states ?? []) HealState(state);
        return hadAny;
    }

    /// <summary>Hands life and gauges to the battle screens.</summary>
    public void UpdateBattleCharaData()
    {
        (BattleCharaData.life_Max, BattleCharaData.life_Now) = (HPMax, HP);
        (BattleCharaData.skill0_Now, BattleCharaData.skill1_Now) = (SP0, SP1);
        // Changes no level, but gives a state without a key an explicit 0, which is marked for
        // sending.
        foreach (var state in States) SetData(StateKey(state), GetState(state));
    }

    /// <summary>Takes the states out of a battle. Petrifaction never leaves or enters one.</summary>
    public void UpdateBattleCharaData(MultiPlay_BattleMemberData fighter)
    {
        foreach (var state in States) SetState(state, state == EAbnormalState.eSTONE ? 0 : fighter.GetInt(StateKey(state)));
    }

    /// <summary>Takes the states into a battle.</summary>
    public void UpdateState(MultiPlay_BattleMemberData fighter)
    {
        foreach (var state in States) fighter.SetData(StateKey(state), state == EAbnormalState.eSTONE ? 0 : GetState(state));
    }

    public void SaveState()
    {
        SetMemberState(eMemberSaveState.HP, DF, HP);
        SetMemberState(eMemberSaveState.HPMax, DF, HPMax);
        // A gauge of 37.5 is saved as 3750, and LoadState divides it back.
        SetMemberState(eMemberSaveState.Skill0, DF, (int)(SP0 * GaugeScale));
        SetMemberState(eMemberSaveState.Skill1, DF, (int)(SP1 * GaugeScale));
        foreach (var state in States) SetMemberState(state, DF, GetState(state));
    }

    public void LoadState()
    {
        // HPMax comes before HP, whose setter would otherwise cut the saved life to the old
        // maximum. Negative means nothing was saved.
        if (GetMemberState(eMemberSaveState.HPMax, DF) is >= 0 and var hpMax) HPMax = hpMax;
        if (GetMemberState(eMemberSaveState.HP, DF) is >= 0 and var hp) HP = hp;
        if (GetMemberState(eMemberSaveState.Skill0, DF) is >= 0 and var gauge0) SP0 = gauge0 / GaugeScale;
        if (GetMemberState(eMemberSaveState.Skill1, DF) is >= 0 and var gauge1) SP1 = gauge1 / GaugeScale;
        foreach (var state in States)
        {
            // Level 0 also stands for nothing saved, so loading adds states but clears none.
            if (GetMemberState(state, DF) is > 0 and var level) SetState(state, level);
        }
    }

    static string StateKey(EAbnormalState state) => StatePrefix + (int)state;
}
