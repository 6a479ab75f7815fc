/*
 * Pairs a toggle with its caption as one cell of the AlterKeywordSelect grid.
 */
namespace Greenvine.Game;

/// <summary>One word of a keyword list.</summary>
public class AlterKeywordItem : Component
{
    Label m_sName;
    Toggle m_sToggle;

    public string Name => m_sName.Text;

    public void Use(ToggleNode toggle) => (m_sToggle, m_sName) = (toggle, toggle.Caption);

    public void Init(string name, bool select)
    {
        m_sName.Text = name;
        // Silent, so that restoring a selection is not reported as a new choice.
        m_sToggle.Set(select, notify: false);
    }
}
