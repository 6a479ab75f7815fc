/*
 * Holds two roots of shared screens, one that DispDisable and ForceCancel hide and one that they
 * leave alone, and hands the screens out through static properties. OnCreate calls CreateInstance,
 * which starts BuildScreens as a routine: it waits for the menu manager, clears both roots, spawns
 * the templates and then looks up the screens. Since this takes more than one frame, the
 * properties are not filled until FindScreens has run. Further screens can be added with AddUI or
 * RegistUI.
 */
namespace Greenvine.Game;

/// <summary>The persistent root of the screens that all scenes share.</summary>
public partial class Game_UI_Common : SingletonBase<Game_UI_Common>
{
    /// <summary>Every template in this folder is built once and stays up across scene changes.</summary>
    public const string AlwaysFolder = "UI/Shared/Always/";

    /// <summary>Every template in this folder is built once and is hidden by a scene change or a forced cancel.</summary>
    public const string CancelableFolder = "UI/Shared/Cancelable/";

    public SceneObject m_trAlwaysRoot;
    public SceneObject m_trCancelEnableRoot;
    public SceneObject?[] m_agoCreateAlwaysPrefabs = [];
    public SceneObject?[] m_agoCreatePrefabs = [];

    AlterManager m_sAlter;
    GuideManager m_sGuide;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The common screen's legend-recipe announcement.")]
    LegendRecipeGuideManager m_sLegendRecipeGuide;
    InventoryListManager m_sInventoryList;
    CompositeManager m_sComposite;
    AreaTitle m_sAreaTitle;
    PartyTopManager m_sParty;
    ExqRoomManager m_sExqRoom;
    Game_UI_OverHeadIcon m_sOverHeadIcon;

    public static AlterManager Alter => Instance.m_sAlter;

    public static GuideManager Guide => Instance.m_sGuide;

    public static InventoryListManager Inventory => Instance.m_sInventoryList;

    public static CompositeManager Composite => Instance.m_sComposite;

    public static AreaTitle AreaTitle => Instance.m_sAreaTitle;

    public static PartyTopManager Party => Instance.m_sParty;

    public static ExqRoomManager ExqRoom => Instance.m_sExqRoom;

    public static Game_UI_OverHeadIcon OverHead => Instance.m_sOverHeadIcon;

    /// <summary>Throws the shared screens away and builds them anew.</summary>
    public void CreateInstance()
    {
        // A build still waiting is stopped first; two of them side by side would each spawn a full
        // set of screens.
        StopRoutines();
        Run(BuildScreens());
    }

    public void DispDisable()
    {
        // The gate map gets its own exit before the screens are hidden, which ForceCancel does not
        // give it.
        if (Game_UI_GateMap.IsExist)
            Game_UI_GateMap.Instance.ForceExit();
        foreach (var screen in m_trCancelEnableRoot.Children.Reverse())
            screen.SetActive(false);
    }

    public void ForceCancel()
    {
        // Goes through a copy, so a screen that changes the list of children as it is hidden does
        // not upset the loop.
        foreach (var screen in m_trCancelEnableRoot.Children.ToArray())
            screen.SetActive(false);
    }

    /// <summary>
    /// A screen added here is not entered in the template lists, so CreateInstance destroys it with
    /// the rest and does not bring it back.
    /// </summary>
    public SceneObject AddUI(string path, bool always) => Spawn(BuiltIn.Require<SceneObject>(path), RootFor(always));

    public void RegistUI(SceneObject screen, bool always)
    {
        // Only what already lies under a UI root has a world placement that means anything here.
        screen.SetParent(RootFor(always), keepWorld: screen.GetAbove<UiRoot>() != null);
        screen.Layer = Owner.Layer;
    }

    public void AdjustList()
    {
        m_agoCreateAlwaysPrefabs = Array.FindAll(m_agoCreateAlwaysPrefabs, template => template != null);
        m_agoCreatePrefabs = Array.FindAll(m_agoCreatePrefabs, template => template != null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        CreateInstance();
    }

    SceneObject RootFor(bool always) => always ? m_trAlwaysRoot : m_trCancelEnableRoot;

    Steps BuildScreens()
    {
        while (System_MenuManager.GetInst() == null || !System_MenuManager.GetInst().IsDone)
            yield return Wait.Frame;

        DestroyChildren(m_trAlwaysRoot);
        DestroyChildren(m_trCancelEnableRoot);
        // Gives the destroyed screens a frame to go before their successors are spawned.
        yield return Wait.Frame;

        SpawnAll(m_agoCreatePrefabs, m_trCancelEnableRoot);
        SpawnAll(m_agoCreateAlwaysPrefabs, m_trAlwaysRoot);
        FindScreens();
        // These five start hidden; the other screens keep the state they were spawned in. One that
        // was not found is null and is passed over.
        foreach (var screen in (Component[])[m_sAlter, m_sParty, m_sExqRoom, m_sComposite, m_sInventoryList])
        {
            if (screen != null)
                screen.Owner.SetActive(false);
        }
    }

    static void DestroyChildren(SceneObject root)
    {
        foreach (var child in root.Children.Reverse())
        {
            // Detached first, so that the old screen is out of the root at once and FindScreens
            // cannot pick it up. Reverse works on a copy, which lets the list shrink during the
            // loop.
            child.SetParent(null);
            child.Destroy();
        }
    }

    void SpawnAll(SceneObject?[] templates, SceneObject root)
    {
        foreach (var template in templates)
        {
            if (template != null)
                Spawn(template, root);
        }
    }

    SceneObject Spawn(SceneObject template, SceneObject root)
    {
        var screen = Util.InstantiateInChildren(template, root, false, false, false);
        screen.SetLayerBelow(Owner.Layer);
        return screen;
    }

    void FindScreens()
    {
        m_sAlter = Find<AlterManager>();
        m_sGuide = Find<GuideManager>();
        m_sInventoryList = Find<InventoryListManager>();
        m_sComposite = Find<CompositeManager>();
        m_sAreaTitle = Find<AreaTitle>();
        m_sParty = Find<PartyTopManager>();
        m_sExqRoom = Find<ExqRoomManager>();
        m_sOverHeadIcon = Find<Game_UI_OverHeadIcon>();
        m_sLegendRecipeGuide = Find<LegendRecipeGuideManager>();
    }

    /// <summary>
    /// Finds hidden screens too, and gives null, despite the non-null type, when no such screen was
    /// spawned.
    /// </summary>
    T Find<T>() where T : Component => GetBelow<T>(includeInactive: true)!;
}
