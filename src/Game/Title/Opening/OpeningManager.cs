namespace Greenvine.Game;

/// <summary>Plays the opening movie and returns to the title when it ends, fails or is skipped.</summary>
public class OpeningManager : Component
{
    /// <summary>The first launch's opening has been started in this run.</summary>
    public static bool openVideo;

    [Transient] MoviePlayer scrMedia;
    bool downloadFlag = true;

    protected override void OnCreate() => scrMedia = PhoneServices.AddMoviePlayer(Owner);

    protected override void OnFirstFrame()
    {
        scrMedia.OnEnd = OnEnd;
        scrMedia.OnReady = OnReady;
        scrMedia.OnError = OnError;
        scrMedia.FileName = "opening.mp4";
        scrMedia.Play();
        if (Preferences.GetInt(GameDefine.sKEY_FirstLaunch) == 0)
            Preferences.SetInt(GameDefine.sKEY_FirstLaunch, 1);
    }

    protected override void OnUpdate()
    {
        if (downloadFlag)
            ConnectingIcon.DispRequest("加   載   中");
        if (Input.WasPointerPressed || Util.IsTapScreen())
            Finish();
    }

    protected override void OnDestroy() => scrMedia.Unload();

    protected virtual void OnDialogCommon(EButtonKind result) => Finish();

    static void OnEnd() => System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Title, false, false, true);

    void OnReady() => downloadFlag = false;

    void OnError(MediaError code, MediaError extraCode)
    {
        // The loading indicator would otherwise block the dialog for ever.
        downloadFlag = false;
        DialogCommon.CreateDialog("Error", $"ErrorCode:{code}\nErrorCode2:{extraCode}", OnDialogCommon);
    }

    void Finish()
    {
        scrMedia.Stop();
        OnEnd();
    }

    [SceneTemplate("Opening")]
    static void BuildScene(SceneObject scene) => SceneUi.Root(scene).AddChild("Opening").Add<OpeningManager>();
}
