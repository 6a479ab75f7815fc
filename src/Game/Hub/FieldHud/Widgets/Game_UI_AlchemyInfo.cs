/*
 * Shows a copy of the player's alchemy status and opens the level-up window when the level has
 * risen. UpdateStatus replaces the copy in m_sNow, and StartUpdateStatus holds on to the earlier
 * one to compare the two.
 */
namespace Greenvine.Game;

/// <summary>The player's alchemy level and its gauge, which announces a new level after a result.</summary>
public class Game_UI_AlchemyInfo : Component
{
    public Label m_sLevel;
    public ProgressBar m_sSlider;
    public AlterLvUpWindow? m_LvUpWindow;
    [Transient] AlchemyUserInfo? m_sNow;

    public void UpdateStatus()
    {
        // A new object each time keeps the earlier copy intact for StartUpdateStatus. While there
        // is no status, the last copy stays on show.
        if (GameStateManager.Instance.sAlchemyInfo is var status && status != null)
            m_sNow = new AlchemyUserInfo { LV = status.LV, EXP = status.EXP, EXB = status.EXB, EXN = status.EXN };
        if (m_sNow == null)
            return;

        m_sLevel.Text = m_sNow.LV.ToString();
        m_sSlider.Value = Rate(m_sNow);
    }

    /// <summary>
    /// EXP 150 between EXB 100 and EXN 300 gives 0.25. An EXN not above EXB gives a full gauge and
    /// avoids dividing by zero.
    /// </summary>
    public static float Rate(AlchemyUserInfo info) => info.EXN > info.EXB ? (float)(info.EXP - info.EXB) / (info.EXN - info.EXB) : 1;

    public void StartUpdateStatus(Action? onClose)
    {
        var before = m_sNow;
        UpdateStatus();
        // When the window opens it takes over onClose; otherwise onClose runs at once.
        if (before != null && m_sNow != null && m_sNow.LV > before.LV && m_LvUpWindow != null)
        {
            m_LvUpWindow.Init(before.LV, m_sNow.LV, onClose);
            return;
        }

        onClose?.Invoke();
    }

    public void Lerp() { }

    protected override void OnEnable() => UpdateStatus();

    protected override void OnDisable()
    {
        if (m_LvUpWindow != null)
            m_LvUpWindow.Owner.SetActive(false);
    }

    /// <summary>A plate with the level and the gauge towards the next one.</summary>
    public static void Build(Layout<Game_UI_AlchemyInfo> ui, Game_UI_AlchemyInfo info)
    {
        var plate = ui.Plate().Width(280).AsRow(10);
        plate.Text(Style.Small with { Ink = Ink.Faint }, "調合等級");
        info.m_sLevel = plate.Text(Style.Strong with { Ink = Ink.Quality }, "1").Width(40);
        info.m_sSlider = plate.Gauge(Palette.Mint).Grow();
        info.m_LvUpWindow = ui.Nested<AlterLvUpWindow>(AlterLvUpWindow.TemplatePath).Hidden().Part;
    }
}
