/*
 * Holds an enemy's level curves and evaluates them on request: GetParam passes each formula in
 * SPEC through Calc and gathers the results in a new CharaSpec. Unlike a character's stats, the
 * result also carries EXP and the elements.
 */
namespace Greenvine.Game;

/// <summary>The elements, skills and level curves of an enemy.</summary>
public class EnemyParam
{
    public string MDL = "";
    public string NAME = "";
    public string DESC = "";
    public ElementPower ELM = new();
    public Skill[] SKILL = [];
    public Spec? SPEC;

    public int Calc(int lv, Formula? formula) => formula?.GetValue(lv) ?? 0;

    /// <summary>
    /// Without SPEC the result is null and callers have to expect that, while a single missing
    /// curve only makes its own stat 0. ELM does not depend on the level and is passed on as it
    /// stands.
    /// </summary>
    public CharaSpec? GetParam(int lv) => SPEC == null ? null : new CharaSpec
    {
        EXP = Calc(lv, SPEC.EXP),
        HP = Calc(lv, SPEC.HP),
        SATK = Calc(lv, SPEC.SATK),
        SDEF = Calc(lv, SPEC.SDEF),
        MATK = Calc(lv, SPEC.MATK),
        MDEF = Calc(lv, SPEC.MDEF),
        SPD = Calc(lv, SPEC.SPD),
        SDA = Calc(lv, SPEC.SDA),
        LDA = Calc(lv, SPEC.LDA),
        QTH = Calc(lv, SPEC.QTH),
        DDG = Calc(lv, SPEC.DDG),
        SADD = Calc(lv, SPEC.SADD),
        ELM = ELM,
    };

    public class Spec
    {
        public Formula? EXP;
        public Formula? HP;
        public Formula? SATK;
        public Formula? SDEF;
        public Formula? MATK;
        public Formula? MDEF;
        public Formula? SPD;
        public Formula? SDA;
        public Formula? LDA;
        public Formula? QTH;
        public Formula? DDG;
        public Formula? SADD;
    }

    public class Skill
    {
        public int DF;
    }

    public class Elm
    {
        public int DF;
        public int ATK;
        public int DEF;
    }
}
