namespace Greenvine.Game;

/// <summary>The field's head-up display: it holds every widget shown over the walking player and brings them in and out together.</summary>
public partial class Game_UI_MA_Manager : Component
{
    static Game_UI_MA_Manager? g_scrInst;

    public AnimationController m_inoutAnim;
    public SceneObject? m_raderCamera;
    public Picture? m_raderMapTex;
    public SceneObject? m_clock;
    public SceneObject? m_questButton;
    public SceneObject? m_freeAlterButton;
    public SceneObject? m_dungeonNamePreafab;
    public SceneObject? m_areaNamePreafab;
    [Transient] bool m_suspendInAnim;
    [Transient] bool m_suspendOutAnim;
    public SpawnPrefabData m_sDeliveryPrefab;
    public SceneObject m_gateButton;
    public SceneObject? m_questRetireButton;
    public Game_UI_GotItemBalloon m_gotItemBaloon;
    public Game_UI_AutoMoveIcon m_autoMoveIcon;
    public Game_UI_BombMarkIcon? m_bombMarkIcon;
    public Game_UI_FieldLauncher? m_launcher;
    public SceneObject m_overHeadRoot;

    /// <summary>The HUD's own panels, which the marks that follow the world keep clear of.</summary>
    public SceneObject[] m_agoSolidPanels = [];
    /// <summary>Where a paper map's picture shows: over the marks that follow the world and the HUD's buttons, under the map's marks.</summary>
    public Picture? m_paperMapPicture;
    /// <summary>What an unfolded paper map stands in, with its picture; and its title and close button, shown once it lies open.</summary>
    public SceneObject? m_paperMapFront, m_paperMapFace;
    public Label? m_paperMapTitle;
    public DungeonFloorMoveDialog m_dungeonFloorDialog;
    public TargetArrowManager? m_targetArrow;
    public Game_UI_ZoredoQuest_Button? m_multiQuestButton;
    public Game_UI_ActionShortcutManager m_actionShortcutManager;
    public BattleJoinDialog battleJoinDialog;
    [Transient] public AreaNameText? m_dungeonName;
    [Transient] public QuestSelectWindow m_questSelect;
    [Transient] public AreaNameText? m_areaName;
    [Transient] SceneObject? m_currentUIObj_Log;
    [Transient] HudClearance? clearance;
    [Transient] readonly WorldMarkSpacing spacing = new();
    [Transient] Action? resolveMarks;

    public static Game_UI_MA_Manager? GetInst() => g_scrInst != null ? g_scrInst : null;

    /// <summary>
    /// Whether a mark that follows the world would lie on one of the HUD's buttons or panels, or under a talk's window, the guide
    /// fairy or a banner that shows, where it would cover or be half hidden.
    /// </summary>
    public bool Hides(SceneObject mark) => Clearance().Hides(mark) || !ADV.ADVManager.IsEnd && ADV.ADVManager.Instance.UI.TalkLiesOn(mark)
        || TutorialFairy.IsExist && TutorialFairy.Instance.LiesOn(mark) || GuideManager.LiesOn(mark);

    /// <summary>The boxes, in world space, of the HUD's buttons and panels that show this frame.</summary>
    public IReadOnlyList<Box> Parts => Clearance().Parts;

    HudClearance Clearance() =>
        clearance ??= new HudClearance(Owner, part => m_overHeadRoot != null && part.IsBelow(m_overHeadRoot)) { Always = m_agoSolidPanels };

    /// <summary>
    /// Shows a mark that follows a point of the world unless it gives way: to the HUD's buttons and panels, to the window's edge that
    /// would cut it, and, once every mark has moved this frame, to a nearer mark that it would lie on.
    /// </summary>
    /// <param name="shown">What fades the mark; <paramref name="measured"/> is what it shows.</param>
    /// <param name="follows">
    /// The character or thing that the mark hangs from, where it is known: only a mark of the hero herself is hers, however near her
    /// another member stands. Without it, a mark over the place where she stands is taken for hers.
    /// </param>
    public void Place(Area shown, SceneObject measured, Vector3 point, SceneObject? follows = null)
    {
        shown.Alpha = Hides(measured) || IsCutByTheEdge(measured) ? 0 : 1;
        if (shown.Alpha > 0 && Game_MA_CameraManager.GetInst() is var camera && camera != null)
            spacing.Add(shown, measured, camera.GetScreenPos(point).Z, follows != null ? IsTheHeros(follows) : FollowsTheHero(point));
    }

    static bool IsTheHeros(SceneObject follows) =>
        Game_Chara_MA_Player.GetInst() is var hero && hero != null && follows.IsBelow(hero.Owner);

    // The hero's own marks stand over her, where nobody else stands.
    const float HerosOwn = 0.6f;

    // The hero's figure, from her feet to the top of her head, as wide as a third of her height on each side of her middle.
    const float HerosHeight = 1.45f, HerosHalfWidth = 0.3f;

    static bool FollowsTheHero(Vector3 point) =>
        Game_Chara_MA_Player.GetInst() is var hero && hero != null && (point - hero.Owner.Position).WithY(0).Length() < HerosOwn;

    /// <summary>Where the hero is drawn, in the space of the marks; empty without a hero or a camera.</summary>
    static Box HerosFigure()
    {
        var (hero, camera) = (Game_Chara_MA_Player.GetInst(), Game_MA_CameraManager.GetInst());
        if (hero == null || camera == null || !hero.Owner.IsActiveInHierarchy)
            return Box.Empty;
        var (feet, head) = (camera.GetWidgetScreenPos(hero.Owner.Position), camera.GetWidgetScreenPos(hero.Owner.Position + new Vector3(0, HerosHeight, 0)));
        var half = MathF.Abs(head.Y - feet.Y) * HerosHalfWidth;
        return new Box(feet.X - half, MathF.Min(feet.Y, head.Y), feet.X + half, MathF.Max(feet.Y, head.Y));
    }

    void ResolveMarks()
    {
        spacing.Hero = HerosFigure();
        spacing.Resolve();
    }

    /// <summary>Whether a mark reaches past the window's edge, where a name or a level would be read cut.</summary>
    bool IsCutByTheEdge(SceneObject mark)
    {
        var root = UiRoot.Around(Owner);
        if (root == null)
            return false;
        var view = root.View.Transformed(root.Owner.WorldMatrix);
        var box = Spaces.DrawnBounds(mark);
        return !box.IsEmpty && !(view.Contains(box.Min) && view.Contains(box.Max));
    }

    /// <summary>The paper map's close button folds it, as a touched mark does.</summary>
    void OnPaperMapClose() => Game_PaperMap_Manager.SetJumpSpotId(Game_PaperMap_Manager.m_closeSpotId);

    public static bool IsAutoPick() => GetInst() is var hud && hud != null && hud.m_launcher != null && hud.m_launcher.IsAutoPick();

    public static void StopAutoPick()
    {
        if ((GetInst() is var hud && hud != null) && hud.m_launcher != null)
            hud.m_launcher.StopAutoPick();
    }

    public static void AutoPickUseBomb(bool bUse)
    {
        if ((GetInst() is var hud && hud != null) && hud.m_launcher != null)
            hud.m_launcher.AutoPickUseBomb(bUse);
    }

    public static void ActivateMapButton(bool active)
    {
        if ((GetInst() is var hud && hud != null) && hud.m_gateButton != null)
            hud.m_gateButton.SetActive(active);
    }

    public static void ActivateQuestRetireButton(bool active)
    {
        if ((GetInst() is var hud && hud != null) && hud.m_questRetireButton != null)
            hud.m_questRetireButton.SetActive(active);
    }

    public void UpdateUIActive()
    {
        var tutorial = TutorialManager.Instance;
        SetShown(m_clock, tutorial.GetFlag(eTutorial.Main04_Battle011));
        SetShown(m_questButton, tutorial.GetFlag(eTutorial.Main11_Quest));
        SetShown(m_freeAlterButton, false);
        if (m_multiQuestButton != null)
            m_multiQuestButton.SetActive(false);
        if (m_launcher != null)
            m_launcher.UpdateUIActive();
    }

    public void Bringin()
    {
        Owner.SetActive(true);
        SetShown(m_raderCamera, true);
        m_inoutAnim.PlayInAnimation();
    }

    public void Dismiss(bool Immediate)
    {
        SetShown(m_raderCamera, false);
        if (Immediate)
        {
            OnEndDismiss();
            return;
        }

        m_inoutAnim.SetOnEndMethod(Owner, nameof(OnEndDismiss));
        m_inoutAnim.PlayOutAnimation();
    }

    public void OnEndDismiss() => Owner.SetActive(false);

    public bool IsActive() => Owner.IsActiveInHierarchy;

    public void SetEnableCurrentUI(SceneObject? obj) => m_currentUIObj_Log = obj;

    public bool IsEnableCurrentUI() => m_currentUIObj_Log != null;

    protected override void OnCreate()
    {
        g_scrInst = this;
        UpdateUIActive();
        m_dungeonName = Make<AreaNameText>(m_dungeonNamePreafab);
        m_questSelect = QuestSelectWindow.Create(Owner);

        // The window waits, hidden, until a quest spot asks the player to choose.
        m_questSelect.Owner.SetActive(false);
        m_areaName = Make<AreaNameText>(m_areaNamePreafab);
    }

    protected override void OnEnable()
    {
        EngineLoop.Add(FramePhase.Layout, resolveMarks ??= ResolveMarks);
        if (m_suspendInAnim)
            m_inoutAnim.PlayInAnimation();
        else if (m_suspendOutAnim)
            m_inoutAnim.PlayOutAnimation();
        (m_suspendInAnim, m_suspendOutAnim) = (false, false);
    }

    protected override void OnDisable()
    {
        if (resolveMarks != null)
            EngineLoop.Remove(FramePhase.Layout, resolveMarks);
        m_suspendInAnim = m_inoutAnim.IsInAnimationPlay();
        m_suspendOutAnim = m_inoutAnim.IsOutAnimationPlay();
    }

    T? Make<T>(SceneObject? template) where T : Component =>
        template == null ? null : Owner.AddChild(template).GetBelow<T>(includeInactive: true);

    static void SetShown(SceneObject? widget, bool shown)
    {
        if (widget != null)
            widget.SetActive(shown);
    }
}
