namespace Greenvine.Game.ADV;

/// <summary>The parts of the scenario screen.</summary>
public partial class UIManager : Component
{
    public const string TemplatePath = "UI/ADV/ADVScreen";

    public LogWindow m_sLog;
    public SceneObject m_goTalkButtons;
    public SkipButton m_sSkipButton;
    public TalkWindow m_sTalk;
    public SelectList m_sSelect;
    public BlackFilter m_sBlackFilter;
    public BlackFilter m_sBlackBackground;
    public PictureWindow m_sPicture;
    public Background m_sBG;
    public TutorialCommandArrow? m_sTutorialArrow;
    public EmoticonMark m_sEmoticon;
    public SceneObject m_goSepia;
    public ItemPicWindow m_sItemPicWindow;
    public Picture m_txStill;
    public SceneObject m_goOverHeadRoot;

    /// <summary>What takes every tap while the scene plays: a tap anywhere goes on with it.</summary>
    public SceneObject m_goHold;

    public bool IsStillActive => m_txStill.Owner.IsActive;

    public void Init()
    {
        m_sLog.Init();
        m_sTalk.Init();
        m_sSelect.Init();
        m_sSkipButton.Init();
        m_sBlackFilter.Hide();
        m_sBlackBackground.Hide();
        m_sPicture.Init();
        m_sBG.Init();
        m_sEmoticon.Init();
        m_goSepia.SetActive(false);
        m_sItemPicWindow.Init();
        m_txStill.Owner.SetActive(false);
    }

    public void SetArrow(Tutorial.Data data)
    {
        if (m_sTutorialArrow == null)
            m_sTutorialArrow = Owner.Add<TutorialCommandArrow>();
        m_sTutorialArrow.Exec(data);
    }

    // While no talk is shown, as when a lesson waits for a button of the screen beneath, the skip and log buttons would float over
    // that screen and take its taps.
    protected override void OnLateUpdate()
    {
        // While choices are offered a tap on the talk goes on with nothing: its mark of a next line would ask for one.
        if (m_sSelect.IsAsking && m_sTalk.m_goNextIcon.IsActive)
            m_sTalk.m_goNextIcon.SetActive(false);
        var shown = m_sTalk.IsBringin;
        if (shown)
            PlaceTalkButtons(appearing: !m_goTalkButtons.IsActive);
        if (m_goTalkButtons.IsActive == shown)
            return;
        // A motion of the skip button would stop half-way while hidden, so it ends now.
        var motion = m_sSkipButton.m_sAnim;
        if (!motion.IsAnimEnd && motion.IsForward)
            motion.SetFinish(callOnFinish: true);
        else if (!motion.IsAnimEnd)
            motion.SetStart(callOnFinish: true);
        m_goTalkButtons.SetActive(shown);
    }

    protected override void OnDisable()
    {
        if (m_sTutorialArrow != null)
            m_sTutorialArrow.Destroy();
        m_sTutorialArrow = null;
    }

    /// <summary>Where the talk window lies on the screen, in pixels; empty while it is away.</summary>
    public Rect TalkArea
    {
        get
        {
            var area = m_sTalk.m_atrWidRoot is [var frame, ..] && frame.IsActiveInHierarchy ? frame.Get<Area>() : null;
            return area != null ? OnScreen.RectOf(area) : default;
        }
    }

    /// <summary>
    /// Whether the talk window, in the place where the scene has it, lies over a part of a screen that the scene plays over, such as the
    /// field's action button, each measured in its own screen's units: also between two lines, when the window is away for a moment.
    /// </summary>
    public bool TalkLiesOn(SceneObject part)
    {
        if (!Owner.IsActiveInHierarchy || m_sTalk.m_atrWidRoot.Length == 0)
            return false;
        var frame = m_sTalk.m_atrWidRoot[0];
        var (frameRoot, partRoot) = (frame.GetAbove<UiRoot>(), part.GetAbove<UiRoot>());
        return frameRoot != null && partRoot != null
            && Spaces.WidgetBounds(frame, frameRoot.Owner).Overlaps(Spaces.WidgetBounds(part, partRoot.Owner));
    }

    /// <summary>
    /// Whether a tap on a part of a screen beneath, at its middle, would go to the scene's hold, which only moves the talk on: not while a
    /// lesson over the scene takes it.
    /// </summary>
    public bool TakesTheTapsOn(SceneObject part)
    {
        Area? area = part.Get<Area>();
        if (area == null)
            area = part.GetBelow<Widget>();
        if (area == null || !m_goHold.IsActiveInHierarchy)
            return false;
        var taker = Pointer.HitAt(OnScreen.RectOf(area).Center);
        return taker != null && taker.IsBelow(m_goHold);
    }

    /// <summary>
    /// Whether the talk window, or the speaker's face that stands over its end while it shows one, lies over what a part of a screen
    /// draws: a list's rows as far as it has any, not the room it keeps for more.
    /// </summary>
    public bool TalkOrFaceLiesOn(SceneObject part)
    {
        var partRoot = part.GetAbove<UiRoot>();
        if (!Owner.IsActiveInHierarchy || m_sTalk.m_atrWidRoot.Length == 0 || partRoot == null)
            return false;
        var drawn = Spaces.DrawnBounds(part, partRoot.Owner);
        return drawn.HasArea && (LiesOn(m_sTalk.m_atrWidRoot[0], drawn) || m_sTalk.HasFace && LiesOn(m_sTalk.m_txFaceIcon.Owner, drawn));
    }

    static bool LiesOn(SceneObject over, Box drawn)
    {
        var overRoot = over.GetAbove<UiRoot>();
        return overRoot != null && Spaces.WidgetBounds(over, overRoot.Owner).Overlaps(drawn);
    }
}
