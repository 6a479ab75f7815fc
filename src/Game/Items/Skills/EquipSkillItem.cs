namespace Greenvine.Game;

/// <summary>One skill of a list; only an active one has an icon and details.</summary>
public class EquipSkillItem : Component
{
    public const float Height = 52;

    const string ChangedColor = "[38FFCCFF]";

    public Picture? m_txIcon;
    public SkillMark? m_sSkillMark;
    public Label m_sName;
    public Button? m_sDetailButton;
    public SceneObject? m_goNone;
    [Transient] ActiveSkill? m_sMaster;

    public ActiveSkill? Skill => m_sMaster;

    public static void Build(Layout<EquipSkillItem> ui, EquipSkillItem item)
    {
        var emblem = Row(ui).Group().Size(38);
        emblem.Icon("leaf", 24);
        item.m_txIcon = emblem.Picture();
        AddTexts(ui, item);
        item.m_sDetailButton = ui.IconButton(Glyph.Search, item.OnDetail, size: 44).Named("Detail");
    }

    /// <summary>The row of a list of traits, with an emblem in place of the icon.</summary>
    public static void BuildTrait(Layout<EquipSkillItem> ui, EquipSkillItem item)
    {
        item.m_sSkillMark = Row(ui).TraitMark();
        AddTexts(ui, item);
    }

    public void Init(ActiveSkill? skill)
    {
        var isActive = skill?.type == EBattleType.eACTIVESKILL;
        m_sMaster = skill;
        Owner.SetActive(true);
        m_sName.Text = skill?.name ?? "";
        if (m_sDetailButton != null)
            m_sDetailButton.Owner.SetActive(isActive);
        if (m_txIcon != null && isActive)
            m_txIcon.ShowSkill(skill!);
        else if (m_txIcon != null)
            m_txIcon.Owner.SetActive(false);
        if (m_sSkillMark != null)
            m_sSkillMark.Init(skill);
        if (m_goNone != null)
            m_goNone.SetActive(skill == null);
    }

    public void SetChangeColor() => m_sName.Text = ChangedColor + m_sName.Text;

    /// <summary>Has the detail button call another component's method, with this row, instead of opening the dialog.</summary>
    public void SetOnDetailEvent(Component target, string methodName)
    {
        if (m_sDetailButton != null)
            m_sDetailButton.Clicked.Set(Handler.Named(target, methodName, this));
    }

    public void OnDetail() => DialogActiveSkill.CreateDialog(m_sMaster!.id);

    // On a plate, because the colour of a changed skill is a light one.
    static Node Row(Node ui) => ui.Drawn("plate").On(Surface.Plate).AsRow(8).Padding(10, 0, 5, 0).Height(Height);

    static void AddTexts(Node row, EquipSkillItem item)
    {
        var texts = row.Group();
        item.m_sName = texts.Text(Style.Strong with { Size = 20 });
        item.m_goNone = texts.Text(Style.Caption, "---").Hidden();
    }
}
