/*
 * Runs the menus below it as a small state machine. Init starts the first menu through Switch, and
 * OnUpdate then watches, only in eCONTROLL, for the current menu's Next or a forced exit. Switch
 * prepares the new menu, dismisses the old one and returns to eCONTROLL. A kind that no menu has
 * leads to Exit, which plays everything out and calls the exit callback.
 */
namespace Greenvine.Game;

/// <summary>A shop frame: it holds a fixed set of menus, shows one at a time, switches between them and ends when asked for one it lacks.</summary>
public class ShopManager : Component
{
    public enum EStatus { eINIT, eCONTROLL, eCHANGE }

    public static ShopManager? SharedInstance;

    /// <summary>Clear while a dialog lies over the detail windows, which then stop flipping their pages.</summary>
    public static bool s_bUpdateLineup = true;

    public AnimationController m_sAnim;
    public ShopMenuBase.EKind m_eStartKind = ShopMenuBase.EKind.eSHOP;
    [Transient] EStatus m_eStatus;
    [Transient] List<ShopMenuBase> m_vMenuList = [];
    [Transient] ShopMenuBase? m_sNowMenu;
    /// <summary>
    /// Outranks the menu's own Next; a request made during a change waits until eCONTROLL returns.
    /// </summary>
    ShopMenuBase.EKind m_eForceNext;
    [Transient] Action<bool>? m_sOnExit;

    public EStatus Status => m_eStatus;

    public void Init(Action<bool>? onExit, bool isRestart)
    {
        // Forgets the menu of an earlier opening, so that Switch does not wait for it to animate
        // out.
        m_sNowMenu = null;
        m_sOnExit = onExit;
        foreach (var menu in m_vMenuList)
            menu.Owner.SetActive(false);
        Owner.SetActive(true);
        m_sAnim.PlayInAnimation();
        MenuStart(m_eStartKind, null, isRestart);
    }

    public void MenuStart(ShopMenuBase.EKind next, Action? didEnd, bool isRestart) => Run(Switch(next, didEnd, isRestart));

    public void ForceExit() => m_eForceNext = ShopMenuBase.EKind.eEXIT;

    public void Bringin() => Owner.SetActive(true);

    protected override void OnCreate()
    {
        // One frame at a time: a newer one destroys the older. OnDestroy clears the reference only
        // if it is still its own, so the older frame's end cannot wipe out the newer one.
        if (SharedInstance != null && SharedInstance != this)
            SharedInstance.Owner.Destroy();
        SharedInstance = this;
        m_vMenuList = GetAllBelow<ShopMenuBase>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        s_bUpdateLineup = true;
        if (SharedInstance == this)
            SharedInstance = null;
    }

    protected override void OnUpdate()
    {
        if (m_eStatus != EStatus.eCONTROLL)
            return;

        var next = m_eForceNext != ShopMenuBase.EKind.eNONE ? m_eForceNext : m_sNowMenu != null ? m_sNowMenu.Next : ShopMenuBase.EKind.eNONE;
        if (next == ShopMenuBase.EKind.eNONE)
            return;

        // Cleared before the switch starts, so that one request acts once.
        m_eForceNext = ShopMenuBase.EKind.eNONE;
        m_eStatus = EStatus.eCHANGE;
        MenuStart(next, null, false);
    }

    Steps Switch(ShopMenuBase.EKind next, Action? didEnd, bool isRestart)
    {
        m_eStatus = EStatus.eCHANGE;
        var menu = m_vMenuList.Find(candidate => candidate.Kind == next);
        if (menu == null)
        {
            yield return Wait.For(Exit(didEnd));
            yield break;
        }

        // The new menu loads while the old one is still on screen; the old one goes only when the
        // new is known to be usable.
        menu.Init();
        yield return Wait.Frame;
        while (!menu.IsInit)
            yield return Wait.Frame;

        // The new menu is never brought in, and the current one stays and is told to cancel.
        if (menu.IsError)
        {
            if (m_sNowMenu != null)
                m_sNowMenu.Cancel();
            yield break;
        }

        if (m_sNowMenu != null)
        {
            m_sNowMenu.Dismiss();
            while (!m_sNowMenu.IsAnimEnd)
                yield return Wait.Frame;
            m_sNowMenu.Owner.SetActive(false);
        }

        menu.Bringin();
        if (isRestart)
            menu.Restart();
        m_sNowMenu = menu;
        m_eStatus = EStatus.eCONTROLL;
        didEnd?.Invoke();
    }

    Steps Exit(Action? didEnd)
    {
        m_sAnim.PlayOutAnimation();
        if (m_sNowMenu != null)
            m_sNowMenu.Dismiss();
        // Waits for both the menu and the frame, as hiding the owner sooner would cut an animation
        // short.
        while ((m_sNowMenu != null && !m_sNowMenu.IsAnimEnd) || !m_sAnim.IsAnimationEnd())
            yield return Wait.Frame;

        // The badge answer comes from the last menu shown, and is false if there was none.
        m_sOnExit?.Invoke(m_sNowMenu != null && m_sNowMenu.IsDispBadge());
        Owner.SetActive(false);
        didEnd?.Invoke();
    }
}
