namespace Greenvine.Game;

/// <summary>A panel of the equipment screen that comes and goes by its own clips.</summary>
public class EquipmentBase : Component
{
    public AnimationController? m_sAnim;

    public virtual void Bringin()
    {
        Owner.SetActive(true);
        if (m_sAnim != null)
            m_sAnim.PlayInAnimation(true);
    }

    public virtual void Dismiss()
    {
        if (m_sAnim == null)
        {
            OnClose();
            return;
        }

        m_sAnim.SetOnEndMethod(Owner, nameof(OnClose));
        m_sAnim.PlayOutAnimation(true);
    }

    public virtual void OnClose() => Owner.SetActive(false);
}
