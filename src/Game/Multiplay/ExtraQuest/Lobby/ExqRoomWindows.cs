namespace Greenvine.Game;

/// <summary>How the small windows of the extra-quest lobby open and close: they stay in their parent's template between uses.</summary>
static class ExqRoomWindows
{
    public static void Open(SceneObject window, UITweenReset anim)
    {
        window.SetActive(true);
        Util.SetEnableButton(window, true);
        anim.ResetOnFinish();
        anim.ResetTweenForward();
        UISound.Play(eSoundID.UI_Bringin);
    }

    public static void Close(SceneObject window, UITweenReset anim, Action onCloseEnd)
    {
        if (!window.IsActive)
            return;

        Util.SetEnableButton(window, false);
        anim.SetOnFinish(onCloseEnd);
        anim.ResetTweenReverse();
        UISound.Play(eSoundID.UI_Cancel);
    }
}
