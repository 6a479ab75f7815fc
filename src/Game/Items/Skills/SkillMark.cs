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
        // The level stands on a capsule of its own at the emblem's corner, where the item's art under the emblem may reach.
        var letters = Math.Max(14, size * 0.42f);
        var value = emblem.Pill().Padding(0, 0).Size(letters + 6, letters + 4).At(Pivot.BottomRight, -6, -6);
        mark.m_sValue = value.Text(Style.Small with { Size = letters }).Centered();
    }

    internal static void BuildRow(Layout<SkillMark> ui, SkillMark mark)
    {
        AddEmblem(ui.AsRow().Group(), mark, 42);
        var texts = ui.Column(gap: 0).Centered();
        mark.m_sName = texts.Text(Style.Strong with { Size = 20 }).Height(26);
        mark.m_sDetail = texts.Text(Style.Caption with { Size = 16 }).Height(22);
    }
}
