/*
 * Lets the player reserve an escape after a delay. SetDraw(true) fetches the icon, the slider and
 * the running battle and fills the slider; until a battle is set, OnUpdate does nothing. OnUpdate
 * drains the slider while the battle allows it, and ButtonClick accepts a tap once it has reached
 * zero. In an advent battle the button gives its place to the pause button.
 */
namespace Greenvine.Game;

/// <summary>The escape button: its slider empties as the battle runs, and once it is empty a tap reserves an escape.</summary>
public class BattleEscapeManager : Component
{
    /// <summary>
    /// A full slider of 1 empties in 5 seconds of draining time; the time in which OnUpdate holds
    /// it does not count.
    /// </summary>
    const float DrainPerSecond = 0.2f;

    public MultiPlay_BattleData? m_battleData;
    public SceneObject? m_IconReserve;
    public ProgressBar? m_Slider;
    public SceneObject? m_pause;

    static readonly Comparison<SceneObject> SortDelegate = Sort;

    public void SetDraw(bool flag)
    {
        Owner.SetActive(flag);
        if (m_pause != null)
            m_pause.SetActive(false);
        if (flag)
        {
            m_IconReserve = Owner.Find("Battle_Btn00_Escape_Icon/Escape_Icon1_On");
            IconSwitch(false);
            m_Slider = HudNodes.Part<ProgressBar>(Owner, "Escape_Slider");
            if (m_Slider != null)
                m_Slider.Value = 1;
            m_battleData = RealtimeView_MultiPlay.CurrentCharaData?.BattleData;
        }
        SortSiblings();
    }

    void SortSiblings()
    {
        var grid = Owner.Parent != null ? Owner.Parent.Get<Arranger>() : null;
        if (grid == null)
            return;
        grid.CustomSort = SortDelegate;
        grid.Reposition();
    }

    /// <summary>Other buttons first, then pause, then escape, then the speed toggle.</summary>
    public static int Sort(SceneObject a, SceneObject b) => string.CompareOrdinal(Key(b.Name), Key(a.Name));

    /// <summary>
    /// The keys are compared as text and in descending order, so "99" comes first because 9 sorts
    /// after 3, 2 and 1. "2Sp" is tested first, so a name that also contains "Escape" still counts
    /// as the speed toggle.
    /// </summary>
    static string Key(string name) => name.Contains("2Sp") ? "1" : name.Contains("Escape") ? "2" : name.Contains("Pose") ? "3" : "99";

    public void IconSwitch(bool flag)
    {
        if (m_IconReserve != null)
            m_IconReserve.SetActive(flag);
    }

    protected override void OnUpdate()
    {
        var battle = m_battleData;
        if (battle == null)
            return;
        if (battle.IsAdventBattle)
        {
            if (m_pause != null)
            {
                m_pause.SetActive(true);
                var pause = m_pause.Get<BattlePauseManager>();
                if (pause != null)
                    pause.Init();
            }
            Owner.SetActive(false);
            // The row is laid out again because one button has just appeared and another has gone.
            SortSiblings();
            return;
        }
        // The slider drains only from the second turn on, and holds during a skill chain or while
        // an escape or join is under way. The floor at 0 lets ButtonClick test for an empty slider
        // exactly.
        if (battle.BattleLogTurn > 1 && m_Slider != null && m_Slider.Value > 0 && battle.SkillChainCount < 1 && !battle.IsEscapeOrJoin)
            m_Slider.Value = Math.Max(0, m_Slider.Value - DrainPerSecond * Clock.Delta);
    }

    /// <summary>
    /// Only marks the participant as wanting to escape and lights the icon; nothing here ends the
    /// battle.
    /// </summary>
    public void ButtonClick()
    {
        var participant = m_battleData?.GetBattleCharaDataFromID(RealtimeView_MultiPlay.PlayerID);
        if (participant == null || m_Slider == null || m_Slider.Value > 0)
            return;
        IconSwitch(true);
        participant.EscapeReserve = true;
        HudSound.Play(eSoundID.menu_048);
    }
}
