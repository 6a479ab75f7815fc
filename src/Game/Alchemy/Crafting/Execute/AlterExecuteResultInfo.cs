namespace Greenvine.Game;

/// <summary>The predicted product: its stars, the skills of that quality and the trait that it may get.</summary>
public class AlterExecuteResultInfo : UIListViewBase<AlterExecuteResultSkillItem>
{
    public Label m_sName;
    public AlterExecuteResultExtraSkill m_sExtraSkill;
    public LimitBreakMark m_sLimitBreak;

    SceneObject m_goNoneText;
    Grid m_sGrid;

    public void BuildSkills(Node panel)
    {
        panel.Section("技能");
        // Close at its top and foot, so that the room left for it holds the most skills that a product has, three rows of them.
        var skills = panel.Inset().Padding(12, 6).AsStack().Tall();
        m_sGrid = skills.Rows(30, gap: 2).Align(Pivot.Top).Items(this, AlterExecuteResultSkillItem.Build);
        m_goNoneText = skills.Text(Style.Caption, "沒有技能").Centered();
        panel.Section("特性");
        m_sExtraSkill = panel.Child<AlterExecuteResultExtraSkill>(AlterExecuteResultExtraSkill.Build);
    }

    public void InitNone(MasterItem master)
    {
        Show(master, EQuality.eNONE, quality: 0);
        m_sExtraSkill.Init(null);
    }

    public void Init(AlchemyConfirm.Item? data)
    {
        if (data != null) Show(MasterData.Item.Find(data.DF)!, GameUtil.GetQualityRank(data.QTY), data.QTY);
        else Clear();
        m_sExtraSkill.Init(data);
    }

    void Show(MasterItem product, EQuality rank, int quality)
    {
        m_sName.Text = product.NAME;
        m_sLimitBreak.Init(rank);
        Clear();
        foreach (var skill in product.GetSkillList(quality)) GetObject().Init(skill);
        m_goNoneText.SetActive(UseCount == 0);
        m_sGrid.Reposition();
    }
}
