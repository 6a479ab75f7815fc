namespace Greenvine.Game;

public partial class MultiPlay_BattleMemberData
{
    public const float FullGauge = 100;

    static readonly NumberedKeys CoolTimeKeys = new("CL");
    static readonly NumberedKeys AutoSkillKeys = new("AAS");
    static readonly NumberedKeys TempPassiveKeys = new("TPS");

    public List<ActiveSkill> ActiveSkillList => CharaMemberData?.ActiveSkillList() ?? EnemyMemberData?.ActiveSkillList() ?? [];

    public List<ActiveSkill> BlazeArtsSkillList => CharaMemberData?.BlazeArtsSkillList() ?? [];

    public List<ActiveSkill> PassiveSkillList =>
        CharaMemberData is { } member
            ? [.. member.PassiveSkillList(), .. GetTempPassiveSkillList()]
            : EnemyMemberData?.PassiveSkillList() ?? [];

    bool AreSkillsSealed => StateList.Count > 0 && (IsActionBanned || IsSkillBanned);

    /// <summary>Every skill that was ever granted for some turns, in order of first grant.</summary>
    int[] TempPassiveIDs
    {
        get => Array.ConvertAll(GetString("TPSS").Split(',', StringSplitOptions.RemoveEmptyEntries), int.Parse);
        set => SetData("TPSS", string.Join(',', value));
    }

    public IEnumerable<ActiveSkill> Passives(EBattleEffectKind kind) => PassiveSkillList.Where(passive => passive.effect == kind);

    public bool HasPassive(EBattleEffectKind kind) => PassivesOf(kind).MoveNext();

    /// <summary>Whether a passive of a kind, as <see cref="Passives"/> lists them, passes a test; makes no list.</summary>
    public bool IsAnyPassive(EBattleEffectKind kind, Predicate<ActiveSkill> test)
    {
        foreach (var passive in PassivesOf(kind))
        {
            if (test(passive))
                return true;
        }

        return false;
    }

    /// <summary>
    /// The passives of a kind in the order in which <see cref="Passives"/> lists them, walked without making a list: the stats of a
    /// fighter are read many times in every turn.
    /// </summary>
    public PassiveWalk PassivesOf(EBattleEffectKind kind) => CharaMemberData is { } member
        ? new(this, kind, member.PassiveSkillList(), GetString("TPSS"))
        : new(this, kind, EnemyMemberData?.PassiveSkillList() ?? NoPassives, "");

    /// <summary>A fighter's own passives of a kind, then those granted for some turns that still have turns left.</summary>
    public struct PassiveWalk(MultiPlay_BattleMemberData fighter, EBattleEffectKind kind, List<ActiveSkill> own, string granted)
    {
        int index;
        int at;

        public ActiveSkill Current { get; private set; }

        public readonly PassiveWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            while (index < own.Count)
            {
                var passive = own[index++];
                if (passive.effect != kind)
                    continue;
                Current = passive;
                return true;
            }

            // The granted skills' numbers, read from their text as TempPassiveIDs does.
            while (at < granted.Length)
            {
                var end = granted.IndexOf(',', at);
                if (end < 0)
                    end = granted.Length;
                var text = granted.AsSpan(at, end - at);
                at = end + 1;
                if (text.Length == 0)
                    continue;
                var id = int.Parse(text);
                if (fighter.TempPassiveTurns(id) > 0 && MasterData.Skill.Find(id) is { } skill && skill.effect == kind)
                {
                    Current = skill;
                    return true;
                }
            }

            return false;
        }
    }

    static readonly List<ActiveSkill> NoPassives = [];

    public bool IsUseSkill(int slot) => !AreSkillsSealed && slot < ActiveSkillList.Count && GetSP(slot) >= FullGauge;

    public bool IsUseBlazeArts() => !AreSkillsSealed && HasBlazeArts;

    public ActiveSkill? GetBlazeArtsSkill() =>
        CharaMemberData?.GetBlazeArtsSkillID(0) is { } id and not 0 ? MasterData.Skill.Find(id) : null;

    public int GetCoolTime(int slot) => GetInt(CoolTimeKeys[slot]);

    public void SetCoolTime(int slot, int turns) => SetData(CoolTimeKeys[slot], Math.Max(turns, 0));

    public int GetAutoActiveSkillCount(int skillID) => GetInt(AutoSkillKeys[skillID]);

    public void SetAutoActiveSkillCount(int skillID, int count) => SetData(AutoSkillKeys[skillID], count);

    public void ClearAllAutoActiveSkillCount()
    {
        foreach (var passive in Passives(EBattleEffectKind.eAUTO_ACTIVE_SKILL))
            SetAutoActiveSkillCount(passive.id, 0);
    }

    /// <summary>Grants a passive for some turns, unless the fighter has it already.</summary>
    public bool SetTempPassiveSkill(int skillID, int turns)
    {
        if (PassiveSkillList.Exists(passive => passive.id == skillID))
            return false;
        SetData(TempPassiveKeys[skillID], turns);
        TempPassiveIDs = [.. TempPassiveIDs.Union([skillID])];
        return true;
    }

    /// <summary>Counts the granted passives down by one turn.</summary>
    public void CheckTempPassiveSkill()
    {
        foreach (var id in TempPassiveIDs.Where(id => TempPassiveTurns(id) > 0))
            SetData(TempPassiveKeys[id], TempPassiveTurns(id) - 1);
    }

    public List<ActiveSkill> GetTempPassiveSkillList() =>
        [.. TempPassiveIDs.Where(id => TempPassiveTurns(id) > 0).Select(MasterData.Skill.Find).OfType<ActiveSkill>()];

    public void ClearAllTempPassiveSkill()
    {
        foreach (var id in TempPassiveIDs)
            SetData(TempPassiveKeys[id], 0);
        TempPassiveIDs = [];
    }

    int TempPassiveTurns(int skillID) => GetInt(TempPassiveKeys[skillID]);
}
