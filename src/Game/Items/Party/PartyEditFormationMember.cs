/*
 * Draws one formation slot, with its member or as empty. The base Init draws nothing for null, so
 * the empty branch clears Info and resets role and selection itself.
 */
namespace Greenvine.Game;

/// <summary>One of the four formation slots: its member, or an empty mark, and a remove button.</summary>
public class PartyEditFormationMember : PartyEditFormationChara
{
    public SceneObject m_goInfoRoot;
    public SceneObject m_goEmptyMark;
    public Button m_sRemoveButton;
    public int m_iFormIndex;

    public int Index => m_iFormIndex;

    public override void Init(PartyMember? info, int formIndex, ESortKind sort, bool select)
    {
        // Stored before the branch, because an empty slot needs its number too.
        m_iFormIndex = formIndex;
        if (info != null)
        {
            m_goInfoRoot.SetActive(true);
            base.Init(info, formIndex, sort, select);
            m_goEmptyMark.SetActive(false);
            // The leader in slot 1 cannot be removed, and on the field no member can.
            m_sRemoveButton.Owner.SetActive(formIndex != 1 && !System_MenuManager.IsField());
            return;
        }

        m_goInfoRoot.SetActive(false);
        m_goEmptyMark.SetActive(true);
        m_sRemoveButton.Owner.SetActive(false);
        m_sInfo = null;
        SetRole(0);
        Select(select, false);
    }
}
