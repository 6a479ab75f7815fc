/*
 * Plays the clips that bring the town's HUD in and out, and hands launcher calls on to the
 * launcher component. Bringin activates the object before its clip plays. Dismiss leaves it active
 * until the out clip ends, when OnDismiss, registered by name, deactivates it.
 */
namespace Greenvine.Game;

/// <summary>The town map's own launcher, and the clips that bring the town's HUD in and out.</summary>
public partial class Game_UI_Town_Manager
{
    public AnimationController m_scrInoutAnim;
    public Game_UI_FieldLauncher m_scrLauncher;

    public Game_UI_FieldLauncher Launcher => m_scrLauncher;

    public void Bringin()
    {
        Owner.SetActive(true);
        m_scrInoutAnim.PlayInAnimation();
    }

    public void Dismiss()
    {
        m_scrInoutAnim.SetOnEndMethod(Owner, nameof(OnDismiss));
        m_scrInoutAnim.PlayOutAnimation();
    }

    public void OnDismiss() => Owner.SetActive(false);

    public void OpenLauncher() => m_scrLauncher.Open();

    public void CloseLauncher() => m_scrLauncher.Close();

    public bool IsOpenLauncher() => m_scrLauncher.IsOpen;

    public bool IsEndLauncherAnimation() => m_scrLauncher.IsEndAnimation();
}
