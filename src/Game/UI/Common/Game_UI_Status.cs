/*
 * Keeps for each counter the amount now on display and moves it towards the amount that
 * GameStateManager reports. OnUpdate passes both to Lerp, while UpdateStatus, run by Init and
 * whenever the bar is enabled, sets them equal at once. Which counters show is settled in
 * ShowCounters from the m_bDisp flags and a tutorial flag.
 */
namespace Greenvine.Game;

/// <summary>The currency bar: ether, call tickets, spoons and one further currency.</summary>
public partial class Game_UI_Status : Game_UI_Status_Base
{
    /// <summary>
    /// Kinds that SetViewEtcWealth will not put on the further counter: passing 2 hides that
    /// counter, as a null from Find does.
    /// </summary>
    static readonly int[] FixedWealthKinds = [1, 2, 4];

    public Picture m_txEtcIcon;
    public Label m_sMana;
    public Label m_sCall;
    public Label? m_sSpoon;
    public Label? m_sEtc;
    public Grid? m_sGrid;
    public bool m_bDispMana = true;
    public bool m_bDispCall = true;
    public bool m_bDispSpoon;

    int m_iDispMana;
    int m_iDispCall;
    int m_iDispSpoon;
    int m_iDispEtc;
    bool m_bDispEtc;
    [Transient] MasterWealth? m_EtcWealth;

    public void Init(bool ether, bool call, bool spoon)
    {
        (m_bDispMana, m_bDispCall, m_bDispSpoon) = (ether, call, spoon);
        UpdateStatus();
    }

    /// <summary>Shows the wanted counters, and has them jump to the present amounts.</summary>
    public void UpdateStatus()
    {
        ShowCounters();
        var state = GameStateManager.Instance;
        if (state != null)
        {
            (m_iDispMana, m_iDispCall, m_iDispSpoon) = (Shown(state, EWealthKind.eETHER), Shown(state, EWealthKind.eCALL), Shown(state, EWealthKind.eSPOON));
            // SetViewEtcWealth turns m_bDispEtc on only together with a non-null m_EtcWealth,
            // which the forced access relies on.
            if (m_bDispEtc)
                m_iDispEtc = state.GetShownWealth(m_EtcWealth!.DF);
        }
        Write(m_sMana, m_iDispMana);
        Write(m_sCall, m_iDispCall);
        Write(m_sSpoon, m_iDispSpoon);
        Write(m_sEtc, m_iDispEtc);
    }

    public void SetViewEtcWealth(int wealthKind)
    {
        m_EtcWealth = FixedWealthKinds.Contains(wealthKind) ? null : MasterData.Wealth.Find(wealthKind);
        m_bDispEtc = m_EtcWealth != null;
        if (m_EtcWealth != null)
            UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(m_EtcWealth.ICON), m_txEtcIcon, true);
        ShowCounters();
    }

    protected override void OnEnable() => UpdateStatus();

    protected override void OnUpdate()
    {
        var state = GameStateManager.Instance;
        if (state == null)
            return;
        // These three are moved along even while their counters are hidden; the further one only
        // while it is wanted.
        Lerp(m_sMana, ref m_iDispMana, Shown(state, EWealthKind.eETHER));
        Lerp(m_sCall, ref m_iDispCall, Shown(state, EWealthKind.eCALL));
        Lerp(m_sSpoon, ref m_iDispSpoon, Shown(state, EWealthKind.eSPOON));
        if (m_bDispEtc)
            Lerp(m_sEtc, ref m_iDispEtc, state.GetShownWealth(m_EtcWealth!.DF));
    }

    // A gain still to be told is not counted yet: the counter moves when the screen that gives it shows.
    static int Shown(GameStateManager state, EWealthKind kind) => state.GetShownWealth((int)kind);

    void ShowCounters()
    {
        // Until this flag is set the whole bar stays empty, whatever Init asked for.
        var unlocked = TutorialManager.Instance.GetFlag(eTutorial.Main12_QuestClear);
        Show(m_sMana, unlocked && m_bDispMana);
        Show(m_sCall, unlocked && m_bDispCall);
        Show(m_sSpoon, unlocked && m_bDispSpoon);
        Show(m_sEtc, unlocked && m_bDispEtc);
        // Laid out again only after all four are switched, so that the grid places them by their
        // new state.
        if (m_sGrid != null)
            m_sGrid.Reposition();
    }

    static void Show(Label? counter, bool shown)
    {
        // The label's parent is its plate, so the icon beside it is switched too.
        if (counter != null)
            counter.Owner.Parent!.SetActive(shown);
    }

    void Write(Label? counter, int amount)
    {
        if (counter == null)
            return;
        // Grouped digits without decimals, in the current culture: 12345 reads 12,345 in English.
        counter.Text = amount.ToString("N0");
        counter.Color = m_sDefaultColor;
    }
}
