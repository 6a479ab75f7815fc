namespace Greenvine.Game;

/// <summary>A panel of stats split into the base and the bonus of skills, and compared with another piece of equipment.</summary>
public abstract class EquipmentParamBase : Component
{
    public Grid m_sGrid;
    public SceneObject m_sPrefab;
    public bool m_bInit;
    [Transient] protected CharaSpec m_sRowSpec = new();
    [Transient] protected CharaSpec m_sExtraSpec = new();

    public void Init(CharaDetail detail, List<InventoryInfo> inv)
    {
        Create();
        CalcSpec(detail, inv, out m_sRowSpec, out m_sExtraSpec);
        SetValue();
        m_sGrid.Reposition();
    }

    /// <summary>Compares with the state of the last <see cref="Init"/>, which stays as it is.</summary>
    public void InitDiff(CharaDetail now, List<InventoryInfo> inv)
    {
        Create();
        SetDiffValue(now, inv);
        m_sGrid.Reposition();
    }

    public void Create()
    {
        if (m_bInit)
            return;

        m_sPrefab.SetActive(false);
        CreateList();
        m_sGrid.Reposition();
        m_bInit = true;
    }

    /// <summary>The base is master stats and equipment; the bonus is what skills add on top, rates included.</summary>
    public static void CalcSpec(CharaDetail detail, List<InventoryInfo> inv, out CharaSpec rowSpec, out CharaSpec extraSpec)
    {
        var row = GameUtil.GetCharaParamRow(detail) + GameUtil.GetEquipParamRow(detail.EQU, inv) + GameUtil.GetEquipSubParamRow(detail.SUB, inv);
        var withSkills = row + GameUtil.GetSkillParam(detail.EQU, inv) + GameUtil.GetCharaSkillParam(detail, detail.EQU, inv);
        var rate = GameUtil.GetSkillParamRate(detail.EQU, inv) + GameUtil.GetCharaSkillParamRate(detail, detail.EQU, inv);
        rowSpec = row;
        extraSpec = withSkills + withSkills * rate - row;
    }

    public abstract void CreateList();

    public abstract void SetValue();

    public abstract void SetDiffValue(CharaDetail now, List<InventoryInfo> inv);
}
