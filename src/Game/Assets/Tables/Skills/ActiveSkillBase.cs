namespace Greenvine.Game;

/// <summary>An active skill, passive skill or trait; also one component of a combined skill.</summary>
public partial class ActiveSkillBase : MasterRecordIdBase
{
    public string name = "";
    public string detail = "";
    public EBattleAttribute attribute;
    public EBattleType type;
    public EBattleEffectTrigger trigger;
    public EBattleEffectKind effect;
    public float effectValue;
    public float effectValue2;
    public EBattleEffectTarget effectTarget;
    public List<SkillState> state = [];
    public List<SkillState> stateOwn = [];

    /// <summary>0 for the user's own side, 1 for the opposing side.</summary>
    public int targetTeam;
    public EBattleTargetAreaDefine targetScope;

    /// <summary>Numbered as <see cref="EElement"/>.</summary>
    public int element;
    public bool shield;
    public float spAdd;
    public int coolTime;
    public string iconPath = "";
    public int overrideID;
    public int markID;
    public int skillLV;
    public int rarity;
    public int category;
    public int specialVoiceID;
    public List<int> enemyList = [];
    public List<DfBean> enemyListJ = [];
    public List<DfBean> combSkillListJ = [];

    public ActiveSkillBase()
    {
    }

    public ActiveSkillBase(ActiveSkillBase baseSkill) => DeepCopy(baseSkill);

    /// <summary>Copies everything but the id; the lists are new, their elements shared.</summary>
    public void DeepCopy(ActiveSkillBase baseSkill)
    {
        name = baseSkill.name;
        detail = baseSkill.detail;
        attribute = baseSkill.attribute;
        type = baseSkill.type;
        trigger = baseSkill.trigger;
        effect = baseSkill.effect;
        effectValue = baseSkill.effectValue;
        effectValue2 = baseSkill.effectValue2;
        effectTarget = baseSkill.effectTarget;
        state = [.. baseSkill.state];
        stateOwn = [.. baseSkill.stateOwn];
        targetTeam = baseSkill.targetTeam;
        targetScope = baseSkill.targetScope;
        element = baseSkill.element;
        shield = baseSkill.shield;
        spAdd = baseSkill.spAdd;
        coolTime = baseSkill.coolTime;
        iconPath = baseSkill.iconPath;
        overrideID = baseSkill.overrideID;
        markID = baseSkill.markID;
        skillLV = baseSkill.skillLV;
        rarity = baseSkill.rarity;
        category = baseSkill.category;
        specialVoiceID = baseSkill.specialVoiceID;
        enemyList = [.. baseSkill.enemyList];
        enemyListJ = [.. baseSkill.enemyListJ];
        combSkillListJ = [.. baseSkill.combSkillListJ];
    }

    /// <summary>Whether the two differ at most in their strength and texts, as two levels of one trait do.</summary>
    public bool IsSameKind(ActiveSkillBase target) =>
        (attribute, type, trigger, effect) == (target.attribute, target.type, target.trigger, target.effect)
        && (effectTarget, coolTime, spAdd, iconPath) == (target.effectTarget, target.coolTime, target.spAdd, target.iconPath)
        && (targetTeam, targetScope, element, shield) == (target.targetTeam, target.targetScope, target.element, target.shield)
        && (markID, rarity, category, specialVoiceID) == (target.markID, target.rarity, target.category, target.specialVoiceID)
        && HaveSameIds(state, target.state)
        && HaveSameIds(stateOwn, target.stateOwn)
        && enemyList.SequenceEqual(target.enemyList);

    static bool HaveSameIds(List<SkillState> left, List<SkillState> right) =>
        left.Select(entry => entry.id).SequenceEqual(right.Select(entry => entry.id));

    /// <summary>A state that the skill gives, with its chance from 0 to 1.</summary>
    public class SkillState
    {
        public int id;
        public float rate;
    }

    public class DfBean
    {
        public int df;
    }
}
