/*
 * Shows the facts of a blaze art as rows of title and value, one row per eType. PagesOf turns the
 * art into a list of skills, and MakeRows copies this component for each needed type and gives the
 * copies the same list. NextPage moves a row to the next skill and rewrites its text, after which
 * CalcAndActiveDiffValue can show how much a level adds. Each row has its own m_iPage, so a caller
 * must page the rows together to keep them on one skill.
 */
namespace Greenvine.Game;

/// <summary>One fact about a blaze art, paged through the skills that it consists of, with its rise at a higher level.</summary>
public class GrowBlazeArtsParam : Component
{
    public enum eType { ATTACK, SCOPE, ELEMENT, EFFECT, DAMAGE }

    static readonly string[] ElementNames = ["無", "火", "水", "風", "土", "光", "闇"];

    public Label m_sSkillTitleLab;
    public Label m_sSkillStatusLab;
    public Label m_sChangeSkillStatusLab;
    public SceneObject m_sUpArrow;
    eType m_sType;
    [Transient] List<ActiveSkill> m_sSkillList = [];
    int m_iPage;

    public eType Type => m_sType;

    public static void Build(Layout<GrowBlazeArtsParam> ui, GrowBlazeArtsParam row)
    {
        row.m_sSkillTitleLab = ui.AsRow(6).Text(Style.Caption).Width(124);
        row.m_sSkillStatusLab = ui.Text(Style.Strong).Tall().AtEnd();
        row.m_sUpArrow = ui.Icon(Glyph.Up, 18).Tinted(Palette.Mint).Hidden();
        row.m_sChangeSkillStatusLab = ui.Text(Style.Good with { Size = 20 }).Width(64).Hidden();
    }

    /// <summary>The skills of a composite art, or else the art itself; a skill that the table lacks is logged and left out.</summary>
    public static List<ActiveSkill> PagesOf(ActiveSkill master, string missingLog)
    {
        if (master.effect != EBattleEffectKind.eCOMPOSITE)
            return [master];

        var pages = new List<ActiveSkill>();
        foreach (var part in master.combSkillList)
        {
            if (MasterData.Skill.Find(part.id) is { } skill)
                pages.Add(skill);
            else
                Log.Warning(missingLog + part.id);
        }

        return pages;
    }

    /// <summary>Uses this row as the template of all the rows that the pages need.</summary>
    public List<GrowBlazeArtsParam> MakeRows(List<ActiveSkill> pages, Grid root)
    {
        var rows = new List<GrowBlazeArtsParam>();
        // EFFECT gets a row if at least one page has states, the other types if there is a page at
        // all. Two pages without states give rows named 1, 2, 3 and 5; no pages give no rows.
        foreach (var type in Enum.GetValues<eType>().Where(type => pages.Exists(page => type != eType.EFFECT || page.state.Count > 0)))
        {
            var row = Util.InstantiateInChildren<GrowBlazeArtsParam>(Owner, root.Owner);
            row.Owner.Name = ((int)type + 1).ToString();
            row.Init(pages, type);
            rows.Add(row);
        }

        Owner.SetActive(false);
        root.Reposition();
        return rows;
    }

    public void Init(List<ActiveSkill> list, eType type)
    {
        (m_sSkillList, m_sType) = (list, type);
        WriteText();
    }

    public void NextPage()
    {
        // Wraps round, as 0, 1, 2, 0 with three pages. The list must not be empty, or the
        // remainder divides by zero.
        m_iPage = (m_iPage + 1) % m_sSkillList.Count;
        WriteText();
    }

    public void NextPage(ActiveSkill now, ActiveSkill after, bool isLvUp)
    {
        // Paging comes first because Strength uses m_iPage to pick the part that is compared.
        NextPage();
        CalcAndActiveDiffValue(now, after, isLvUp);
    }

    public void CalcAndActiveDiffValue(ActiveSkill now, ActiveSkill after, bool isLvUp)
    {
        // The "or" belongs to the pattern, so isLvUp is required for both types.
        if (isLvUp && m_sType is eType.EFFECT or eType.DAMAGE)
            ShowRise(Strength(after) - Strength(now));
    }

    /// <summary>A rise of 0 or less hides the label and the arrow.</summary>
    public void ShowRise(float percent)
    {
        // Rounding to three decimals drops float residue: a rise of 5.000002 shows as 5.
        m_sChangeSkillStatusLab.Text = $"{MathF.Round(percent, 3)}％";
        m_sChangeSkillStatusLab.Owner.SetActive(percent > 0);
        m_sUpArrow.SetActive(percent > 0);
    }

    float Strength(ActiveSkill art)
    {
        var skill = art.effect == EBattleEffectKind.eCOMPOSITE ? art.combSkillList[m_iPage] : art;
        // EFFECT adds up the rates of the states, so 0.2 and 0.3 count as 50; DAMAGE takes
        // effectValue, where 1.25 counts as 125.
        return m_sType == eType.EFFECT ? skill.state.Sum(state => state.rate * 100) : skill.effectValue * 100;
    }

    void WriteText()
    {
        var skill = m_sSkillList[m_iPage];
        (m_sSkillTitleLab.Text, m_sSkillStatusLab.Text) = m_sType switch
        {
            eType.ATTACK => ("攻撃タイプ", AttackOf(skill)),
            eType.SCOPE => ("範囲", ScopeOf(skill)),
            eType.ELEMENT => ("属性", ElementNames.ElementAtOrDefault(skill.element) ?? ""),
            eType.EFFECT => ("追加効果", EffectOf(skill)),
            _ => (PowerTitleOf(skill), PowerOf(skill)),
        };
    }

    static string AttackOf(ActiveSkill skill) => skill.attribute switch
    {
        EBattleAttribute.eSLASH_DAMAGED or EBattleAttribute.eBLOW_DAMAGED => "物理",
        EBattleAttribute.eMAGIC_DAMAGED => "魔法",
        _ => "補助",
    };

    static string ScopeOf(ActiveSkill skill)
    {
        // Team 1 with eALL reads 敵全体; a team number other than 0 or 1 leaves the side out.
        var side = skill.targetTeam switch { 0 => "味方", 1 => "敵", _ => "" };
        return skill.targetScope switch
        {
            EBattleTargetAreaDefine.eUSER => "自身",
            EBattleTargetAreaDefine.eALL => side + "全体",
            EBattleTargetAreaDefine.eONE => side + "単体",
            _ => "",
        };
    }

    static string EffectOf(ActiveSkill skill)
    {
        var verb = skill.effect == EBattleEffectKind.eSTATE_RECOVERY ? "回復" : "付与確率";
        var states = string.Join('\n',
            from entry in skill.state
            let state = MasterData.AbnormalState.Find(entry.id)
            where state != null
            select $"{state.name}{verb}{entry.rate * 100:G7}%");
        // States found in the table win over the kind of skill; one with rate 0.3 reads as its
        // name, the verb and 30%. With none found the kind decides, and for a passive grant
        // effectValue is the ID of the granted skill.
        return skill.effect switch
        {
            _ when states != "" => states,
            EBattleEffectKind.eSTATE_GRANT_PASSIVE => MasterData.Skill.Find((int)skill.effectValue) is { } given ? given.name + "付与" : "",
            EBattleEffectKind.eBUFF_DELETE => "バフ打ち消し",
            _ => "無し",
        };
    }

    static string PowerTitleOf(ActiveSkill skill) => skill.effect switch
    {
        EBattleEffectKind.eBUFF_DELETE => "発動率",
        EBattleEffectKind.eHP_RECOVERY => "回復量",
        _ => "威力",
    };

    /// <summary>
    /// A passive grant gets a dash because its effectValue is a skill ID and no percentage; a value
    /// of 0 gets one too.
    /// </summary>
    static string PowerOf(ActiveSkill skill) =>
        skill.effectValue == 0 || skill.effect == EBattleEffectKind.eSTATE_GRANT_PASSIVE ? "－" : $"{skill.effectValue * 100:G7}％";
}
