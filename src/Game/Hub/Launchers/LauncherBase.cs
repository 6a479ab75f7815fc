/*
 * Keeps the open state of a launcher, its sub-menus and its blocking collider in step, and offers
 * unlock tutorials when it closes. Subclasses call SlideOpen and SlideShut with their own sounds.
 * InitSubMenu must run before a sub-menu can be found, as the list is empty until then. Launchers
 * enter a static list on creation and leave it on destruction, and the static badge methods walk
 * that list to refresh them together.
 */
using static Greenvine.Game.Game_UI_Launcher_SubMenu;

namespace Greenvine.Game;

/// <summary>What the hub's and the field's launchers share: opening, sub-menus, badges, the quest board and unlock tutorials.</summary>
public partial class LauncherBase : Component
{
    static readonly List<LauncherBase> sLIST = [];

    // In the order in which they are offered.
    static readonly (int AlchemyLevel, eTutorial Kind)[] UnlockTutorials =
    [
        (5, eTutorial.First_Unlock_Cooking),
        (7, eTutorial.First_Unlock_CompositeForge),
        (10, eTutorial.First_Unlock_CompositeItem),
    ];

    public AnimationController m_sAnim;
    public SceneObject m_goBlockCollision;
    public SceneObject m_trMissionRoot;

    protected bool m_bOpen;
    [Transient] protected List<Game_UI_Launcher_SubMenu> m_vsSubMenuList = [];
    [Transient] protected MissionManager? m_sMissionWindow;

    public bool IsOpen => m_bOpen;

    protected static GameStateManager State => GameStateManager.Instance;

    public virtual void OnOpenClose()
    {
        if (m_bOpen)
            Close();
        else
            Open();
    }

    public virtual void Open()
    {
        if (!m_bOpen)
            SlideOpen(eSoundID.menu_011);
        // SlideOpen has already set m_bOpen, so the blocker comes up here; on a launcher that was
        // open, it is just confirmed.
        m_goBlockCollision.SetActive(m_bOpen);
    }

    /// <summary>Dismisses the sub-menus if any is open, and otherwise the launcher itself.</summary>
    public virtual void Close()
    {
        // With a sub-menu up, the first call only dismisses it and m_bOpen stays true, so the
        // blocker stays too. The next call, finding none active, slides the launcher out and
        // offers the tutorials.
        if (m_bOpen && !CloseSubMenu())
        {
            SlideShut(eSoundID.menu_012);
            OnCloseTutorial();
        }

        m_goBlockCollision.SetActive(m_bOpen);
    }

    /// <summary>
    /// Skips Dismiss, the sound and the tutorials, and jumps the animation to its end. A caller
    /// that wants the tutorials must run OnCloseTutorial itself, as the field launcher does later.
    /// </summary>
    public virtual void ForceAllClose()
    {
        m_bOpen = false;
        m_goBlockCollision.SetActive(false);
        m_vsSubMenuList.ForEach(menu => menu.Owner.SetActive(false));
        m_sAnim.SetOutAnimEnd();
    }

    public virtual void OpenSubMenu(ELauncherKind kind) => GetSubMenu(kind)!.Bringin();

    /// <returns>Whether any sub-menu was open.</returns>
    public virtual bool CloseSubMenu()
    {
        // The open menus are gathered before any is dismissed, so the count returned does not
        // depend on when Dismiss makes them inactive.
        var open = m_vsSubMenuList.FindAll(menu => menu.Owner.IsActive);
        open.ForEach(menu => menu.Dismiss());
        return open.Count > 0;
    }

    public virtual void InitSubMenu()
    {
        // Inactive objects are included so that sub-menus already hidden are found as well.
        // OpenSubMenu relies on this list and fails for a kind that is not in it.
        m_vsSubMenuList = GetAllBelow<Game_UI_Launcher_SubMenu>(includeInactive: true);
        m_vsSubMenuList.ForEach(menu => menu.Owner.SetActive(false));
    }

    public virtual void UpdateUIActive() => m_vsSubMenuList.ForEach(menu => menu.UpdateState());

    public Game_UI_Launcher_SubMenu? GetSubMenu(ELauncherKind kind) => m_vsSubMenuList.Find(menu => menu.Kind == kind);

    public bool IsEndAnimation() => m_vsSubMenuList.TrueForAll(menu => menu.IsEndAnimation()) && m_sAnim.IsAnimationEnd();

    public bool IsDispMission() => m_sMissionWindow != null;

    public void OnOption() => OptionWindow.Create(Owner).Bringin();

    public void OnMission(Action? onClose)
    {
        // An existing window is used again, but Init runs on each call, so the latest onClose is
        // the one passed on.
        if (m_sMissionWindow == null)
            m_sMissionWindow = MissionManager.Create(m_trMissionRoot);
        m_sMissionWindow.Init(Mission.eMode.Daily, onClose);
    }

    public virtual void OnCloseTutorial()
    {
        // The player is held first and freed below only if no tutorial starts; otherwise
        // EndTutorial frees them.
        AllowMovement(false);
        var level = State.sAlchemyInfo.LV;
        // Any stops at the first tutorial that ExecTutorial accepts, so one call starts at most
        // one. At level 8 the entries for 5 and 7 are tried in turn, and the one for 10 fails on
        // level without reaching ExecTutorial.
        if (!UnlockTutorials.Any(unlock => level >= unlock.AlchemyLevel && TutorialManager.Instance.ExecTutorial(unlock.Kind, EndTutorial)))
            AllowMovement(true);
    }

    public virtual void EndTutorial(eTutorial kind, bool success, bool skip)
    {
        if (!success)
            return;

        AllowMovement(true);
        UpdateUIActive();
        // Looks for the next tutorial after a successful one, so several unlocks due at once
        // follow each other until none starts.
        OnCloseTutorial();
    }

    protected override void OnCreate()
    {
        sLIST.Add(this);
        Log.Info("Launcherリストに登録 " + Owner.Name);
    }

    protected override void OnDestroy()
    {
        // An override of OnDestroy must call this one, or the static list would keep the destroyed
        // launcher and badge updates would still reach it.
        sLIST.RemoveAll(launcher => ReferenceEquals(launcher, this));
        Log.Info("Launcherリストから削除 " + Owner.Name);
    }

    protected static bool IsDone(eTutorial tutorial) => TutorialManager.Instance.GetFlag(tutorial);

    protected static void PlaySound(eSoundID sound) => Sound_Manager.GetInst().PlaySound(sound);

    /// <summary>Holds or frees the player in the field; does nothing elsewhere.</summary>
    protected static void AllowMovement(bool allowed)
    {
        if (Game_Manager.GetInst() != null)
            Game_Manager.GetInst()!.SetMoveOKFlag(allowed);
    }

    /// <summary>Asks for the inventory and opens the bag on it.</summary>
    protected static void OpenInventory() => NetworkManager.InventorySummary(res =>
    {
        if (res.ERR == 0)
            Game_UI_Common.Inventory.Init(res.INV!, InventoryListManager.EInventoryEditKind.eLIST, true);
    });

    /// <summary>Opens with the buttons that the lessons allow now, whichever screen holds the launcher and whether or not it refreshed it.</summary>
    protected void SlideOpen(eSoundID sound)
    {
        UpdateUIActive();
        m_bOpen = true;
        m_sAnim.PlayInAnimation();
        PlaySound(sound);
    }

    protected void SlideShut(eSoundID sound)
    {
        m_bOpen = false;
        m_sAnim.PlayOutAnimation();
        PlaySound(sound);
    }
}
