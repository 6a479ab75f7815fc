namespace Greenvine.Game;

/// <summary>A window about one skill: its icon, name and description above rows of facts.</summary>
public abstract class SkillDialogBase : UIWindowBase
{
    public Label m_sSkillName;
    public Picture m_sSkillIcon;
    public Label m_sContext;
    public Grid m_sSkillStatusRoot;
    bool m_bBringin = true;

    /// <summary>Closes the window, once it has been brought in.</summary>
    public void OnAnimationEnd()
    {
        if (!m_bBringin)
            OnClose();
    }

    protected override void OnCloseEnd()
    {
        base.OnCloseEnd();
        Owner.Destroy();
    }

    protected void Describe(ActiveSkill master)
    {
        m_sContext.Owner.SetActive(true);
        (m_sSkillName.Text, m_sContext.Text) = (master.name, master.detail);
        m_sSkillIcon.ShowSkill(master);
    }

    protected void Open()
    {
        m_sSkillStatusRoot.Reposition();
        Bringin();
        m_bBringin = false;
    }

    /// <summary>Writes the window; <paramref name="rest"/> is given its heading row and its grid of facts.</summary>
    protected void BuildFrame(Node ui, string title, Action<Node, GridNode> rest)
    {
        m_sAnim = ui.Dialog(680, 520, title: title, body: window =>
        {
            var heading = window.Row().Height(72);
            m_sSkillIcon = heading.Picture().Size(72);
            m_sSkillName = heading.Text(Style.Heading);
            m_sContext = window.Text().Lines(3);
            var facts = window.Plate().Tall().Rows(40, gap: 2).Tall();
            m_sSkillStatusRoot = facts;
            rest(heading, facts);
            window.CloseButton(OnAnimationEnd);
        });
        ui.InTier(Tier.Message);
    }
}
