/*
 * Drives a scene by calling MenuUpdate each frame, after a session check that can end the frame
 * early and a check by the extra quest manager while its mode is on. Derived controllers override
 * these hooks, and the transition methods pass their work on to LoadingManager and
 * System_MenuManager.
 */
namespace Greenvine.Game;

/// <summary>The base of a scene's controller: one step a frame, and the screen transitions that it may ask for.</summary>
public class Menu_Base : Component
{
    public float GetDeltaTime() => System_TimeManager.GetDeltaTime();

    public virtual void SetCover(bool bEnable) => SetSystemCover(bEnable);

    protected override void OnUpdate()
    {
        if (SessionOutCheck())
        {
            SetSessionOut();
            return;
        }

        var extraQuest = ExtraQuestManager.Instance;
        if (extraQuest != null && extraQuest.IsExtraQuestMode())
            extraQuest.ConfirmNotExistsOwner();

        MenuUpdate();
    }

    protected virtual bool SessionOutCheck() => false;

    protected virtual void SetSessionOut() { }

    protected virtual void MenuUpdate() { }

    /// <summary>
    /// Fading the scene in means taking the overlay away, hence Disable here and Enable for the
    /// black-out.
    /// </summary>
    protected virtual void SetSystemFadeIn() => LoadingManager.Disable(System_MenuManager.FadeSeconds);

    protected virtual bool IsSystemFadeInEnd() => LoadingManager.IsEnd;

    protected virtual void SetSystemBlackOut(System_MenuManager.eSystemMenuKind eKind = System_MenuManager.eSystemMenuKind.None) =>
        LoadingManager.Enable(System_MenuManager.FadeSeconds, false);

    protected virtual bool IsSystemBlackOutEnd() => LoadingManager.IsBlackOut;

    protected virtual void SetSystemCover(bool bEnable) => System_MenuManager.GetInst().SetCover(bEnable);
}
