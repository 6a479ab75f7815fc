namespace Greenvine.Game;

/// <summary>Runs the whole start-up chain of server actions without the title: a user is made on the first run, then signed in.</summary>
public class DebugLogin : Component
{
    public const string SampleUserName = "樣例太郎";

    public bool m_wait_auth;

    protected override void OnFirstFrame() => Run(SignIn());

    Steps SignIn()
    {
        // The ticket carries the phone account's token, which the title would have asked for.
        yield return Wait.For(PhoneSignIn());

        NetworkManager.ServerInfo(null);
        yield return Wait.For(Idle());
        NetworkManager.ServerStatus(null);
        yield return Wait.For(Idle());
        NetworkManager.AuthTicket(null);
        yield return Wait.For(Idle());

        if (!Preferences.Has(GameDefine.sKEY_USERID))
            NetworkManager.UserCreate(SampleUserName, (int)eRaceKind.Human_Male, null);
        NetworkManager.Login(null);
        yield return Wait.For(Idle());

        MasterData.LoadLocalAssetBundle();
        yield return Wait.For(DevScene.LoadMasterData());
        NetworkManager.HomeEnter(null);
    }

    static Steps PhoneSignIn()
    {
        Corvane.QNSDK_Mgr.InitSDK();
        if (Corvane.QNSDK_Mgr.IsLogin())
            yield break;
        Corvane.QNSDK_Mgr.ShowLogin(null);
        while (!Corvane.QNSDK_Mgr.IsLogin())
            yield return Wait.Frame;
    }

    static Steps Idle()
    {
        while (NetworkManager.IsExec())
            yield return Wait.Frame;
    }
}
