/*
 * Ties an ID and a name to a toggle supplied from outside, so Use must run before Init or Select
 * touches it.
 */
namespace Greenvine.Game;

/// <summary>One entry of either level of the trait tree.</summary>
public class SkillSearchLineupItem : Component
{
    Label m_sName;
    Toggle m_sToggle;
    int m_iID;

    public int ID => m_iID;

    public bool Select
    {
        get => m_sToggle.Value;
        // Set from code, so the toggle does not notify its listeners.
        set => m_sToggle.Set(value, notify: false);
    }

    public void Use(ToggleNode toggle) => (m_sToggle, m_sName) = (toggle, toggle.Caption);
    public void Init(int id, string name, bool select) => (m_iID, m_sName.Text, Select) = (id, name, select);
}
