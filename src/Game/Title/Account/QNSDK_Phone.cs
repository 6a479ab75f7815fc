using System.Text;
using Greenvine.Game.Common;

namespace Greenvine.Game.Corvane;

/// <summary>What the two phone bridges share: the character reports and the reading of a sign-in answer.</summary>
public abstract class QNSDK_Phone : QNSDK_Base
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
    /// <remarks>
    /// A sign-in report carries the token as its "balance". A member is its name, token or balance, in quotes of either kind, then a
    /// colon, an equals sign or an arrow, and its value in quotes: the value, up to its closing quote, an escaped one passed over, or
    /// to the end of the line if it has none, is written as an empty text.
    /// </remarks>
    protected static string WithoutToken(string json)
    {
        StringBuilder? blanked = null;
        var copied = 0;
        for (var start = 0; start < json.Length; start++)
        {
            if (TokenValue(json, start) is not var (value, end)) continue;

            blanked ??= new StringBuilder(json.Length);
            blanked.Append(json, copied, value - copied).Append("\"\"");
            copied = end;
            start = end - 1;
        }

        return blanked == null ? json : blanked.Append(json, copied, json.Length - copied).ToString();
    }

    // Where a token member's quoted value starts and ends, if one starts at this index.
    static (int Value, int End)? TokenValue(string json, int start)
    {
        if (!IsQuote(json, start) || start + 1 == json.Length) return null;
        var at = start + 1;
        if (string.CompareOrdinal(json, at, "token", 0, 5) == 0) at += 5;
        else if (string.CompareOrdinal(json, at, "balance", 0, 7) == 0) at += 7;
        else return null;
        if (!IsQuote(json, at++)) return null;

        while (at < json.Length && char.IsWhiteSpace(json[at])) at++;
        if (at == json.Length || json[at] is not (':' or '=')) return null;
        if (++at < json.Length && json[at] == '>') at++;
        while (at < json.Length && char.IsWhiteSpace(json[at])) at++;
        if (!IsQuote(json, at)) return null;

        var (value, quote) = (at, json[at++]);
        while (at < json.Length && json[at] != '\n')
        {
            if (json[at] == '\\' && at + 1 < json.Length && json[at + 1] != '\n') at += 2;
            else if (json[at] != quote) at++;
            else break;
        }

        return (value, at < json.Length && json[at] == quote ? at + 1 : at);
    }

    static bool IsQuote(string text, int index) => index < text.Length && text[index] is '"' or '\'';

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
}
