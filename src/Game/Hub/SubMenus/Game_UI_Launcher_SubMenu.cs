/*
 * Gives launcher sub-menus their shared template, animation and button handling. A template calls
 * BuildRow, or BuildMotion alone when it lays out its own content; a wiring method then attaches
 * handlers and ends with Fit. Bringin shows the menu, and Dismiss plays the closing clip, whose
 * end calls OnClose. UpdateState marks the buttons for the refresh in OnLateUpdate.
 */
namespace Greenvine.Game;

/// <summary>A pop-up row of buttons that belongs to a launcher.</summary>
public class Game_UI_Launcher_SubMenu : Component
{
    public enum ELauncherKind { eALTER, eQUEST, eCHARA, eITEM, eOPTION, eUSEITEM, eEQUIP }

    protected const string TemplateFolder = "UI/Launcher/";

    public ELauncherKind m_eKind;
    public AnimationController m_sAnim;
    public Grid m_sGrid;
    public Sprite[] m_asBackground = [];

    protected bool m_bUpdateState;
    [Transient] readonly List<Button> shownButtons = [];

    public ELauncherKind Kind => m_eKind;

    public static void RemoveButton(SceneObject button)
    {
        // Detached first, so the grid no longer has the button as a child when Resize repositions
        // it, whenever the destruction takes effect.
        button.SetParent(null);
        button.Destroy();
    }

    public virtual void UpdateState() => m_bUpdateState = true;

    public virtual void Bringin()
    {
        // A repeated call during the opening clip neither restarts it nor plays the sound twice.
        // Dismiss guards its own clip the same way.
        if (m_sAnim.IsInAnimationPlay())
            return;

        Owner.SetActive(true);
        m_sAnim.PlayInAnimation(false);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
    }

    public virtual void Dismiss()
    {
        if (m_sAnim.IsOutAnimationPlay())
            return;

        m_sAnim.PlayOutAnimation(false);
        Sound_Manager.GetInst().PlaySound(eSoundID.system_003);
    }

    public virtual bool IsEndAnimation() => m_sAnim.IsAnimationEnd();

    public void OnClose() => Owner.SetActive(false);

    public void Resize(int count)
    {
        m_sGrid.SkipInactive = true;
        m_sGrid.Reposition();
        // The count picks only the plate width, for example 402 for three buttons. A count outside
        // 2 to 5 leaves the width as it is.
        foreach (var plate in m_asBackground)
            plate.Width = count switch { 2 => 280, 3 => 402, 4 => 524, 5 => 650, _ => plate.Width };
    }

    protected override void OnEnable() => m_sGrid.Reposition();

    protected override void OnLateUpdate()
    {
        if (!m_bUpdateState)
            return;

        // The list is reused between calls and must be emptied, or buttons destroyed since the
        // last pass would stay in it.
        shownButtons.Clear();
        Owner.CollectBelow(shownButtons);
        foreach (var button in shownButtons)
            button.RefreshLook();
    }

    protected static bool IsDone(eTutorial tutorial) => TutorialManager.Instance.GetFlag(tutorial);

    /// <summary>Ends a wiring: drops the buttons that this scene does not use and fits the plates to the rest.</summary>
    protected void Fit(int count, params Button[] unused)
    {
        // Removal comes first, so that the grid is laid out without these buttons and an
        // overridden UpdateState runs on what is left.
        foreach (var button in unused)
            RemoveButton(button.Owner);
        Resize(count);
        UpdateState();
    }

    /// <summary>Writes the clips, whose end hides the menu.</summary>
    protected void BuildMotion(Node ui, ELauncherKind kind)
    {
        (m_eKind, m_sAnim) = (kind, ui.InAndOut());
        m_sAnim.SetOnEndMethod(Owner, nameof(OnClose));
    }

    /// <summary>Writes a plate with a button for each caption.</summary>
    protected Button[] BuildRow(Node ui, ELauncherKind kind, params string[] captions)
    {
        BuildMotion(ui.Size(780, 76), kind);
        m_asBackground = [ui.Plate().Cover()];
        var grid = ui.Grid(114, 48, from: Pivot.Center);
        m_sGrid = grid;
        // The buttons come back in the order of the captions, and the subclasses assign their
        // fields by that index.
        return Array.ConvertAll(captions, caption => grid.Button(caption).Small().Width(114).Part);
    }
}
