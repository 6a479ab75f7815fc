/*
 * Answers the title screen's buttons: signing in, clearing the cache, and opening the user centre,
 * the information page and the menu. m_bSelection records that the player has chosen to go on, and
 * it blocks further presses until ClearCache takes it back. Signing in runs as a routine, so its
 * result arrives after the press has returned.
 */
using Greenvine.Game.Corvane;

namespace Greenvine.Game;

public partial class Menu_Title
{
    const float ReloginDelaySeconds = 0.2f;

    /// <summary>Forgets everything stored for the previous account, except that the opening has been seen.</summary>
    public static void PlayerPrefsDeleteAll()
    {
        Preferences.DeleteAll();
        // Written after DeleteAll, which would otherwise wipe this flag too.
        Preferences.SetInt(GameDefine.sKEY_FirstLaunch, 1);
        GameStateManager.Instance.ChaceClear();
    }

    /// <summary>The first press signs in, the second one goes on.</summary>
    public void OnContinue()
    {
        if (m_bSelection)
            return;

        // A successful sign-in does not set m_bSelection itself, so a further press is needed to
        // go on; a failed one leaves the button ready to try again.
        if (QNSDK_Mgr.IsLogin())
            m_bSelection = true;
        else
            Run(LoginVxSdk());
    }

    public void OnNewGame() => DialogCommon.CreateOKDialog("無法使用該功能");

    public void OnChaceClear() => DialogCommon.CreateYesNODialog("準備清除暫存。\r\n確定執行嗎？\r\n(※遊戲資料不會被刪除)", result =>
    {
        if (result == EButtonKind.eDECIDE)
            ClearCache();
    });

    public void OnTakeOver() => QNSDK_Mgr.ShowUserCenter();

    public void OnTakeOverByCode() => OnDispInfo();

    public void OnDispInfo() => WebViewWindow.Create().Init(URLDefine.csINFO);

    public void OnMenu() => m_sMenu.Bringin();

    static Steps LoginVxSdk()
    {
        yield return Wait.EndOfFrame;
        QNSDK_Mgr.ShowLogin(signedIn =>
        {
            Log.Info("isLogin:" + signedIn);
            if (signedIn)
                QNSDK_Mgr.SetFloatWindowState(false);
            else
                Log.Info("islogin_" + signedIn);
        });
    }

    void LoginOutSdk() => CallLater(doLogin, ReloginDelaySeconds);

    void doLogin()
    {
        QNSDK_Mgr.Log("退出登錄");
        Run(LoginVxSdk());
    }

    void ClearCache()
    {
        LocalDirectory.DeleteCacheDirectory();
        GameStateManager.Instance.Init();
        // Hides the continue object and takes back the selection before the title reloads, so that
        // an earlier press does not carry into the new run.
        m_goContinueObj.SetActive(false);
        m_bSelection = false;
        ReloadTitle();
        Preferences.Delete(GameDefine.sKEY_ALL_ASSET_DOWNLOAD);
    }
}
