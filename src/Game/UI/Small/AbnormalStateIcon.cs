/*
 * Looks the state up in the master data and shows its icon, or hides the whole object when the
 * record or the sprite is missing.
 */
namespace Greenvine.Game;

/// <summary>The icon of one abnormal state.</summary>
public class AbnormalStateIcon : Component
{
    public Sprite? m_scrIcon;

    public void SetState(EAbnormalState state)
    {
        var record = MasterData.AbnormalState.Find((int)state);
        Owner.SetActive(m_scrIcon != null && record != null);
        if (m_scrIcon != null && record != null)
            m_scrIcon.SpriteName = record.icon;
    }
}
