/*
 * Spawns the Game_UI_Status template under m_trRoot when the component is created and passes it
 * the three display flags once, so later changes to the flags do not reach the panel.
 */
namespace Greenvine.Game;

/// <summary>Puts the panel of the player's currencies into a screen.</summary>
public class SpawnerPlayerStatus : Component
{
    public bool m_bDispCall = true;
    public bool m_bDispEther = true;
    public bool m_bSpoon;
    public SceneObject m_trRoot;

    Game_UI_Status? m_uiStatus;

    public Game_UI_Status? GetUIStatus() => m_uiStatus;

    protected override void OnCreate()
    {
        m_uiStatus = Prefab.Spawn<Game_UI_Status>(Game_UI_Status.TemplatePath, m_trRoot);
        m_uiStatus.Init(m_bDispEther, m_bDispCall, m_bSpoon);
    }
}
