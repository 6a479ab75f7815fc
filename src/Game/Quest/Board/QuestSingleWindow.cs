namespace Greenvine.Game;

/// <summary>The board's view of one quest alone: its detail window and nothing else.</summary>
public class QuestSingleWindow : QuestWindowBase
{
    const string LessonHolds = "請先依照教學完成這個任務";

    public SpawnPrefabData m_sDetail = new();
    public SceneObject? m_goButton;

    /// <summary>How far below the window the close button hangs, which it keeps when the window fits its quest.</summary>
    public const float CloseGap = 12;

    public static void Build(Layout<QuestSingleWindow> ui, QuestSingleWindow single)
    {
        // A window over a shade: it lies in the screens' tier, so the shade dims the HUD and the marks over characters too.
        single.m_sAnim = ui.Cover().InTier(Tier.Screen).OpenAndClose();
        ui.Shade();
        var column = ui.Column(gap: CloseGap).Centered().InTheMiddle();
        var slot = column.Slot("Detail").Size(QuestDetailWindow.Width, QuestDetailWindow.Height);
        single.m_sDetail.m_goPrefab = BuiltIn.Require<SceneObject>(QuestDetailWindow.TemplatePath);
        single.m_sDetail.m_trRoot = slot;
        single.m_goButton = column.Button("關閉", Style.Neutral, single.OnClose).Named("Close").AsBackKey();
        single.m_trTargetDetailRoot = ui.Slot("TargetDetailRoot").At(Pivot.Center);
    }

    public void Init(QuestDetail detail)
    {
        var window = m_sDetail.GetObject<QuestDetailWindow>();
        var readOnly = TutorialManager.Instance.GetNowTutorial() == eTutorial.Main03_Pickup001;
        window.SetTargetDetailRoot(m_trTargetDetailRoot);
        window.Init(detail.DF, detail, null, readOnly, true);
        FollowTheWindow(window);
        Bringin();
    }

    /// <summary>
    /// While the guided start's lesson on the first errand shows it, the errand stays on the screen until it is handed in: that lesson
    /// goes on when the board closes, and the next one sets in the battle items the bomb that the errand pays. So its 關閉 waits while
    /// the errand can still be handed in, and it cannot be given up.
    /// </summary>
    protected override void OnUpdate()
    {
        var lesson = TutorialManager.Instance.GetNowTutorial() == eTutorial.Main12_QuestClear;
        var window = m_sDetail.m_goInstance != null ? m_sDetail.m_goInstance.Get<QuestDetailWindow>() : null;
        var holds = lesson && window != null && (window.Shown == null || window.CanHandIn);
        var close = m_goButton != null ? m_goButton.Get<Button>() : null;
        if (close != null)
        {
            close.IsEnabled = !holds;
            LockedNote.On(close, LessonHolds);
        }

        if (window != null)
        {
            window.m_sAction.sCancelButton.IsEnabled = window.m_sAction.sCancelSmallButton.IsEnabled = !lesson;
            LockedNote.On(window.m_sAction.sCancelButton, LessonHolds);
            LockedNote.On(window.m_sAction.sCancelSmallButton, LessonHolds);
        }

        // The errand's completion shows its details again beside its own button: the sheet beneath gives it the screen until it closes,
        // rather than peeking out beside it.
        var shown = Scenes.Find<QuestAcheiveClearStart>() is not { Owner.IsActiveInHierarchy: true };
        if (window != null && window.Owner.IsActive != shown)
            window.Owner.SetActive(shown);
        if (m_goButton != null && m_goButton.IsActive != shown)
            m_goButton.SetActive(shown);
    }

    // Alone, the window may end below its targets; the close button keeps to its foot.
    void FollowTheWindow(QuestDetailWindow window)
    {
        var fit = window.Owner.GetBelow<PartsFit>(includeInactive: true);
        if (fit == null || m_goButton == null)
            return;
        fit.m_bFitting = true;
        m_goButton.GetOrAdd<Anchor>().Top = new AnchorPoint(0, -CloseGap, fit.m_sWindow.Owner);
    }
}
