namespace Greenvine.Game;

public partial class MultiPlay_BattleMemberData
{
    const int EveryState = (int)EAbnormalState.eALL;
    const int LastUnrenewedState = 99;

    static readonly NumberedKeys StateKeys = new("SL");

    /// <summary>The states held at the last <see cref="GetStateList"/>, in the order in which they were first seen.</summary>
    public readonly List<AbnormalState> StateList = [];

    /// <summary>Alive and not turned to stone.</summary>
    public bool CanFight => IsActive && !IsState((int)EAbnormalState.eSTONE);

    public bool IsActionBanned => GetStateEffect(EAbnormalStateEffect.eSTATE_ACTION_BAN) > 0;

    public bool IsSkillBanned => GetStateEffect(EAbnormalStateEffect.eSTATE_SKILL_BAN) > 0;

    public bool IsHealBanned => GetStateEffect(EAbnormalStateEffect.eSTATE_HP_BAN) > 0;

    /// <summary>The turns that a state has left.</summary>
    public int GetState(int id) => GetInt(StateKeys[id]);

    public bool IsState(int id) => GetState(id) != 0;

    /// <summary>Writes the turns left without asking any resistance; 0 removes the state.</summary>
    public void UpdateState(int id, int value)
    {
        if (id != EveryState)
        {
            SetData(StateKeys[id], value);
            return;
        }
        foreach (var state in MasterData.AbnormalState.List)
            SetData(StateKeys[state.id], value);
    }

    // The values and the table that the list was last refreshed from: asked many times a frame, it is refreshed only after a write.
    int m_stateListWrites = -1, m_stateListTableCount;
    List<AbnormalState>? m_stateListTable;

    /// <summary>Refreshes and gives <see cref="StateList"/>; copy it before a walk that changes states.</summary>
    public List<AbnormalState> GetStateList()
    {
        var table = MasterData.AbnormalState.List;
        if (m_stateListWrites == Writes && ReferenceEquals(m_stateListTable, table) && m_stateListTableCount == table.Count)
            return StateList;
        foreach (var state in table)
        {
            if (!IsState(state.id))
                StateList.Remove(state);
            else if (!StateList.Contains(state))
                StateList.Add(state);
        }
        (m_stateListWrites, m_stateListTable, m_stateListTableCount) = (Writes, table, table.Count);
        return StateList;
    }

    public Dictionary<int, int> GetStateTurnDic() =>
        MasterData.AbnormalState.List.Where(state => IsState(state.id)).ToDictionary(state => state.id, state => GetState(state.id));

    public float GetStateEffect(EAbnormalStateEffect effect)
    {
        var sum = 0f;
        foreach (var state in GetStateList())
        {
            foreach (var id in state.effectlist)
            {
                if (id == (int)effect)
                    sum += MasterData.AbnormalEffect.Find(id)?.value ?? 0;
            }
        }
        return sum;
    }

    /// <summary>Holds a state that keeps the given one off.</summary>
    public bool IsStrongState(AbnormalState state) => state.strongStatelist.Exists(IsState);

    /// <summary>Holds a state that the given one would replace.</summary>
    public bool IsWeakState(AbnormalState state) => state.weakStatelist.Exists(IsState);

    public bool StateResistance(EBattleEffectTrigger trigger) => trigger switch
    {
        EBattleEffectTrigger.eHP_MAX => IsFullHP,
        EBattleEffectTrigger.eDAMAGED_HPHALF => IsHalfHP,
        EBattleEffectTrigger.eDAMAGED_HPDYING => IsNearDeath,
        _ => true,
    };

    /// <summary>Gives a state for some turns (0 for its usual length) and tells whether it took hold.</summary>
    public bool SetState(int id, int turns)
    {
        if (id == (int)EAbnormalState.eSKILL_2901)
        {
            GiveRandomStates(MasterData.AbnormalState.Find(id)!);
            return true;
        }
        if (PassiveSkillList.Exists(passive => WardsOff(passive, id)) || (id <= LastUnrenewedState && IsState(id)))
            return false;
        if (MasterData.AbnormalState.Find(id) is not { } state || IsStrongState(state))
            return false;

        if (IsWeakState(state))
            state.weakStatelist.ForEach(weaker => UpdateState(weaker, 0));
        if (id == (int)EAbnormalState.eSTONE)
            RemoveStates(_ => true);
        SetData(StateKeys[id], turns >= 1 ? turns : state.turn);
        return true;
    }

    /// <summary>Removes the matching states and tells whether there were any.</summary>
    public bool RemoveStates(Predicate<AbnormalState> matches)
    {
        var removed = GetStateList().FindAll(matches);
        removed.ForEach(state => UpdateState(state.id, 0));
        return removed.Count > 0;
    }

    void GiveRandomStates(AbnormalState bundle)
    {
        for (var left = Dice.Range(bundle.skillLow, bundle.skillHigh + 1); left > 0; left--)
            SetState(bundle.stateList[Dice.Range(0, bundle.stateList.Count)], 0);
    }

    bool WardsOff(ActiveSkill passive, int id)
    {
        var entries = passive.state.Where(entry => entry.id == id || entry.id == EveryState);
        return passive.effect switch
        {
            EBattleEffectKind.eSTATE_INVALID => StateResistance(passive.trigger) && entries.Any(),
            EBattleEffectKind.eSTATE_RESISTANCE => StateResistance(passive.trigger) && entries.Any(entry => Resists(entry.rate)),
            _ => false,
        };
    }

    bool Resists(float rate) => Chance.Passes(GetStateEffect(EAbnormalStateEffect.eSTATE_RES_HALF) > 0 ? rate * 0.5f : rate);
}
