/*
 * Shows the share picture with one button for the fan page and one for sharing. Sharing first
 * makes sure the picture exists as a file, then registers a result callback and sends the request
 * through the share bridge. A successful result asks the server for the reward unless isShared is
 * already 1. The static isShared outlives the window, which is destroyed once its closing
 * animation ends.
 */
using Greenvine.Game.Corvane;

namespace Greenvine.Game;

/// <summary>The window from which the player likes the game's page or shares a picture; a share that the server rewards is told so.</summary>
public class FacebookView : Component
{
    const string TemplatePath = "UI/UI_Common/UI_Web_View_Facebook";

    /// <summary>1 once the share reward has been taken.</summary>
    public static int isShared;

    static FacebookView? sInstance;

    UITweenReset m_sAnim;
    Button m_sCloseButton;
    Picture m_txDispArea;
    Texture m_sharePicture;

    public static FacebookView CreateFacebook()
    {
        if (sInstance == null)
            sInstance = BuiltIn.Require<FacebookView>(TemplatePath).Clone();
        return sInstance;
    }

    public void Init()
    {
        Owner.SetActive(true);
        m_sAnim.SetOnFinish(OnOpenEnd);
        m_sAnim.ResetTweenForward();
        // The close button stays off until OnOpenEnd, so a close cannot reverse the animation
        // halfway through opening.
        m_sCloseButton.Enabled = false;
        Sound_Manager.GetInst().PlaySound(eSoundID.system_005);
    }

    public void OnClose()
    {
        m_sCloseButton.Enabled = false;
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        Sound_Manager.GetInst().PlaySound(eSoundID.system_003);
    }

    public void OnLike() => WebViewWindow.Create().Init(URLDefine.FanPage);

    public void OnShare(SceneObject go)
    {
        var picturePath = App.DataFolder + "/img.png";
        // Without a picture file nothing is shared, and the player gets no message.
        if (!EnsurePicture(picturePath))
            return;

        // Registered before the request goes out, so the result finds its handler.
        QNSDK_Mgr.SetShareFbCallback(ShareFbCallback);
        DUDerur.ShareToPlatform(
            new DUDerur.ShareContent("title", "descript", URLDefine.ShareImage, picturePath),
            DUDerur.ShareType.SHARE_TYPE_WEBPAGE,
            DUDerur.PlatformType.PLATFORM_TYPE_FACEBOOK,
            nameof(QNSDK_Android.ShareFbResultByPlugin));
    }

    protected override void OnFirstFrame() => Add<DUDerur>();

    static void ShareFbCallback(bool success)
    {
        // A success with the reward still open shows no dialog at this point; Awards reports once
        // the server has answered. A failure, or a share after the reward, is answered at once.
        if (success && isShared != 1)
            Awards();
        else
            DialogCommon.CreateOKDialog(success ? "分享成功" : "分享失敗");
    }

    static void Awards() => NetworkManager.MissionShareFacebook(response =>
    {
        // Passes only for a response with ERR 0 and a clone count above zero. A count of 0 leaves
        // isShared unchanged, so a later share asks again.
        if (response is not { ERR: 0, API.clone: > 0 })
            return;

        isShared = 1;
        DialogCommon.CreateOKDialog("獎勵已發放");
    });

    /// <summary>
    /// Reports whether the file exists at the end, not whether this call wrote it. An existing file
    /// is reused, so a changed picture is not written until the old file is gone. Input/output and
    /// access errors are logged and lead to the same final check; other exceptions reach the
    /// caller.
    /// </summary>
    bool EnsurePicture(string path)
    {
        try
        {
            AtomicFile.ClearForFile(path);
            if (!File.Exists(path))
                AtomicFile.Write(path, m_sharePicture.ToPng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The share picture could not be written: " + error.Message);
        }

        return File.Exists(path);
    }

    void OnOpenEnd() => m_sCloseButton.Enabled = true;

    void OnCloseEnd() => Owner.Destroy();

    [Template(TemplatePath)]
    static void Build(Layout<FacebookView> ui, FacebookView view) =>
        view.m_sAnim = ui.Dialog(width: 720, height: 580, title: "分享", body: window =>
        {
            view.m_sCloseButton = window.CloseButton(view.OnClose);
            view.m_txDispArea = window.Inset().Wide().Tall().Picture("Title/Share");
            // Taken from the displayed picture, so the player shares what the window shows.
            view.m_sharePicture = view.m_txDispArea.Texture!;
            window.Text("把青藤書屋介紹給好友吧！").Centered();
            window.Footer(row =>
            {
                row.Button("粉絲專頁", Style.Neutral, view.OnLike, Glyph.Heart);
                // OnShare takes a scene object, so the handler is attached after the button exists
                // and can be passed to it.
                row.Button("分享圖片", Style.Decide, glyph: Glyph.Share).With(share => share.OnTap(view.OnShare, share.Object));
            });
        });
}
