using System.Text.RegularExpressions;
using Greenvine.Game.Common;

namespace Greenvine.Game.Corvane;

/// <summary>What the two phone bridges share: the character reports and the reading of a sign-in answer.</summary>
public abstract partial class QNSDK_Phone : QNSDK_Base
{
    public override void EnterServer(string playerId, string playerName, string pich, string level, string partyName)
    {
        curPlayerInfo = new CurPlayerInfo(playerId, playerName, pich, level, CampName(partyName));
        SendReport("enterServer", FullReport());
    }

    public override void CreateRole(string createTime, string playerName)
    {
        curPlayerInfo.playerName = playerName;
        var report = FullReport();
        report.put("roleCTime", createTime);
        SendReport("createrole", report);
    }

    public override void Levelup(string lv)
    {
        curPlayerInfo.level = lv;
        SendReport("levelup", RoleReport());
    }

    protected virtual void SendReport(string key, QNJSONObject? report) { }

    /// <summary>Blanks the members that carry the login token, for the log.</summary>
    protected static string WithoutToken(string json) => TokenMember().Replace(json, "$1\"\"");

    /// <exception cref="FormatException">The member is missing or not a string.</exception>
    protected static string Text(QNJSONObject json, string name) =>
        json.get(name) as string ?? throw new FormatException($"\"{name}\" is not a text.");

    /// <summary>Handles an answer; a malformed one is dropped where it goes wrong.</summary>
    protected static void Read(string message, Action<QNJSONObject> handle)
    {
        try
        {
            handle(new QNJSONObject(message));
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            Log.Warning("Unreadable answer of the account SDK: " + error.Message);
        }
    }

    protected static void HandleLogin(string logName, QNJSONObject answer)
    {
        switch ((string?)answer.get("result"))
        {
            case "0":
                Log.Info(logName + " Logout");
                QNSDK_Mgr.OnLogOut();
                break;
            case "1":
                SignIn(logName, answer, switched: false);
                break;
            case "2":
                Log.Info(logName + " Failed");
                QNSDK_Mgr.OnLoginFailed();
                break;
            case "3":
                SignIn(logName, answer, switched: true);
                System_MenuManager.GetInst().SetMenuRequest(System_MenuManager.eSystemMenuKind.Title, true, true, true);
                break;
        }
    }

    static void SignIn(string logName, QNJSONObject answer, bool switched)
    {
        if ((QNJSONObject?)answer.get("userinfo") is not { } user)
        {
            Log.Info(logName + " Success but no userinfo");
            return;
        }

        string Member(string name) => (string?)user.get(name) ?? "";
        var id = long.Parse(Text(user, "id"));
        var (channelId, channelUserId, userName) = (Member("channelid"), Member("channeluserid"), Member("username"));
        var (token, productCode) = (Member("token"), Member("productcode"));

        Log.Info(logName + " Success");
        if (switched)
            QNSDK_Mgr.SwitchAccount();
        QNSDK_Mgr.OnLoginSuccess(id, channelId, channelUserId, userName, token, productCode);
    }

    static string CampName(string partyName) => partyName switch
    {
        "986327055" => "无帮派",
        "342510322" => "赤之阵营",
        _ => "青之阵营",
    };

    QNJSONObject RoleReport()
    {
        var report = new QNJSONObject();
        report.put("roleId", curPlayerInfo.playerId);
        report.put("roleName", curPlayerInfo.playerName);
        report.put("roleLevel", curPlayerInfo.level);
        report.put("partyName", curPlayerInfo.partyName);
        return report;
    }

    QNJSONObject FullReport()
    {
        var report = RoleReport();
        report.put("balance", curPlayerInfo.pich);
        report.put("vip", "1");
        report.put("zoneId", "1");
        report.put("zoneName", "default");
        return report;
    }

    // A sign-in report carries the token as its "balance".
    [GeneratedRegex("""(["'](?:token|balance)["']\s*[:=]>?\s*)(["'])(?:\\.|(?!\2).)*\2?""")]
    private static partial Regex TokenMember();
}
