/*
 * Holds one character's design record and turns its level curves into numbers. GetParam runs the
 * formulas in SPEC through Calc into a new CharaSpec, and the overload with a food stage adds that
 * stage's bonuses on top. GetSkillList looks the entries of SKILL up in MasterData.Skill, so that
 * table has to be loaded before it is called.
 */
namespace Greenvine.Game;

/// <summary>The design data of one character: texts, stat curves, skills, training steps and look.</summary>
public partial class MasterChara : MasterRecordDFBase
{
    public int CATEG;
    public string NAME = "";
    public string DESC = "";
    public int GEN;
    public string ICON = "";
    public int BTST;
    public int EXC;
    public Skill[] SKILL = [];
    public Spec? SPEC;
    public List<Fdm> FDM = [];
    public List<Qst> QST = [];
    public List<Wpn> WEAPON = [];
    public List<GrowInfo> GROW = [];
    public CharaModelInfo MDL = new();
    public List<BlazeArts> BA = [];
    public int GROUP_DF;

    public List<EXPTable> GetEXPTable(int charaDF) => GameStateManager.Instance.sCharaEXPTable.GetValueOrDefault(charaDF) ?? [];

    public bool HasBlazeArts() => BA.Count > 0;

    /// <summary>
    /// A missing curve counts as 0, so a stat without a formula comes out as 0 instead of failing.
    /// </summary>
    public int Calc(int lv, Formula? f) => f?.GetValue(lv) ?? 0;

    /// <summary>The ids of the skills known at a level, without those that another known skill replaces.</summary>
    public List<int> GetSkillList(int lv)
    {
        var known = new List<int>();
        var replaced = new List<int>();
        foreach (var learned in SKILL.Where(entry => entry.LV <= lv))
        {
            if (MasterData.Skill.Find(learned.DF) is not { } skill)
            {
                Log.Warning("スキルが見つからない" + learned.DF);
                continue;
            }

            known.Add(skill.id);
            if (skill.overrideID > 0)
                replaced.Add(skill.overrideID);
        }

        // Removal waits until the loop ends because a replacing skill may be listed before the one
        // it replaces. If known skill 12 has overrideID 11, only 12 is left.
        known.RemoveAll(replaced.Contains);
        return known;
    }

    public CharaSpec? GetParam(int lv) => SPEC == null ? null : new CharaSpec
    {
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
    };

    /// <summary>The stats at a level with the bonuses of one food stage.</summary>
    public CharaSpec? GetParam(int lv, int fdm)
    {
        var spec = GetParam(lv);
        // An unknown stage adds nothing and leaves the plain stats.
        if (spec != null)
            FDM.Find(stage => stage.NO == fdm)?.AddTo(spec);

        return spec;
    }
}
