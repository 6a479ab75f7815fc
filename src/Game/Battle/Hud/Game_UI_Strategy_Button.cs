/*
 * Hands its stored kind to the strategy manager on a tap and turns its arrow when the manager
 * asks.
 */
namespace Greenvine.Game;

/// <summary>A button of the strategy menu; the main one opens and closes the list.</summary>
public class Game_UI_Strategy_Button : Component
{
    public Label m_textLabel_StrategyName;
    public SceneObject? m_Arrow;
    public bool m_UpArrow = true;
    /// <summary>
    /// The manager changes the main button's words through SetText alone, so this stays OpenList
    /// there and a tap toggles the list; SetData gives a list item its own kind.
    /// </summary>
    public eStrategyKind m_strategyKind_Now = eStrategyKind.OpenList;

    public void DecideButton()
    {
        var hud = Game_UI_BA_Manager.GetInst();
        if (hud == null || hud.m_strategyManager == null)
            return;
        hud.m_strategyManager.SetStrategyKind(m_strategyKind_Now, false);
        HudSound.Play(eSoundID.system_001);
    }

    public void SetData(eStrategyKind kind)
    {
        m_strategyKind_Now = kind;
        SetText(kind);
    }

    public void SetText(eStrategyKind kind) => m_textLabel_StrategyName.Text = Game_UI_Strategy_Manager.GetStrategyName(kind);

    public void ChangeArrow(bool reset)
    {
        if (m_Arrow == null)
            return;
        if (reset)
        {
            m_Arrow.LocalEuler = Vector3.Zero;
            m_UpArrow = true;
            return;
        }
        // The angle is taken before the flag flips: from a reset, calls with false give 180, 0,
        // 180.
        m_Arrow.LocalEuler = new Vector3(0, 0, m_UpArrow ? 180 : 0);
        m_UpArrow = !m_UpArrow;
    }
}
