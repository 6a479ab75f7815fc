namespace Greenvine.Game;

/// <summary>One of the equipment screen's windows, which slides in and out by its clips.</summary>
public class EquipmentWindow : Component
{
    public EEquipWindowKind m_eStatus;
    public AnimationController[] m_asWindows = [];
    public bool m_bAnimEnd = true;

    public bool IsAnimEnd => m_bAnimEnd;

    /// <summary>A window that is in already plays nothing.</summary>
    public virtual void Bringin()
    {
        Owner.SetActive(true);
        foreach (var window in m_asWindows.Where(window => !window.IsInAnimationEnd()))
        {
            window.SetInEndMethod(Owner, nameof(OnBringinEnd));
            window.PlayInAnimation(true);
            m_bAnimEnd = false;
        }
    }

    public virtual void Dismiss()
    {
        if (!Owner.IsActive)
            return;

        foreach (var window in m_asWindows.Where(window => !window.IsOutAnimationEnd()))
        {
            window.SetOnEndMethod(Owner, nameof(OnDismissEnd));
            window.PlayOutAnimation(true);
            m_bAnimEnd = false;
        }
    }

    public void OnBringinEnd()
    {
        if (m_asWindows.All(window => window.IsInAnimationEnd()))
            m_bAnimEnd = true;
    }

    public void OnDismissEnd()
    {
        if (!m_asWindows.All(window => window.IsOutAnimationEnd()))
            return;

        m_bAnimEnd = true;
        Owner.SetActive(false);
    }

    // A window hidden in the middle of its clip never hears its end.
    protected override void OnDisable() => m_bAnimEnd = true;
}
