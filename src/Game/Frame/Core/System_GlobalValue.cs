namespace Greenvine.Game;

/// <summary>Holds the records that exist once per run.</summary>
public class System_GlobalValue : Component
{
    static readonly DB_UserInfo s_userInfo = new();
    static readonly DB_SystemInfo s_systemInfo = new();
    static readonly DB_NetworkInfo s_networkInfo = new();
    static readonly DB_GameInfo s_gameInfo = new();
    static System_GlobalValue? g_scrInst;

    public static DB_UserInfo GetUserInfo() => s_userInfo;

    public static DB_SystemInfo GetSystemInfo() => s_systemInfo;

    public static DB_NetworkInfo GetNetworkInfo() => s_networkInfo;

    public static DB_GameInfo GetGameInfo() => s_gameInfo;

    public static System_GlobalValue? GetInst()
    {
        if (g_scrInst == null)
            Log.Error("System_GlobalValue : 初期化がまだ終わってないうちに呼び出された");
        return g_scrInst;
    }

    protected override void OnCreate() => g_scrInst = this;
}
