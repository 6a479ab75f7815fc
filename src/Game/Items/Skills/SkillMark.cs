namespace Greenvine.Game;

/// <summary>A trait's emblem and level, and in some places its name and description.</summary>
public class SkillMark : Component
{
    public Label? m_sName;
    public Label m_sValue;
    public Sprite m_sSkillMarkIcon;
    public Label? m_sDetail;

    public static string SpriteOf(int markID) => $"icon_specialskills_{markID:D2}";

    public void Init(ActiveSkill? skill)
    {
        Owner.SetActive(skill != null);
        if (m_sDetail != null)
            m_sDetail.Text = skill?.detail ?? "";
        if (skill == null)
            return;

        m_sValue.Text = skill.skillLV.ToString();
        m_sSkillMarkIcon.SpriteName = SpriteOf(skill.markID);
        if (m_sName != null)
            m_sName.Text = skill.name;
    }

    internal static void AddEmblem(Node emblem, SkillMark mark, float size)
    {
        emblem.Size(size).On(Surface.Scene);
        mark.m_sSkillMarkIcon = emblem.Icon(SpriteOf(0), size);
        mark.m_sValue = emblem.Text(Style.Small with { Size = Math.Max(14, size * 0.42f) }).Width(size).At(Pivot.BottomRight, -4, -7);
    }

    internal static void BuildRow(Layout<SkillMark> ui, SkillMark mark)
    {
        AddEmblem(ui.AsRow().Group(), mark, 42);
        var texts = ui.Column(gap: 0).Centered();
        mark.m_sName = texts.Text(Style.Strong with { Size = 20 }).Height(26);
        mark.m_sDetail = texts.Text(Style.Caption with { Size = 16 }).Height(22);
    }
}
