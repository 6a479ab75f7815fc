namespace Greenvine.Game;

/// <summary>Sends a raw server-status request as a JSON form, outside the request queue, and logs where it went.</summary>
public class MsgPackTest : GuiComponent
{
    public const string TemplatePath = "DevTools/MsgPackTest";
    public const string StatusAction = "title/server/Status";

    public Label m_sLogText;
    public string m_sLog = "";

    [Transient] HttpCall? m_sCall;

    /// <summary>The request of the status action, written as JSON.</summary>
    public sealed class Request
    {
        public int PLAT;
        public int CV = 30509;
    }

    /// <summary>The shape of the status answer's addresses; only made, never read.</summary>
    public sealed class Unique
    {
        public UrlInfo URL = new();

        public sealed class UrlInfo
        {
            public string API = "", WEB = "", ASS = "";
        }
    }

    public sealed class APIOverride : ResponseDataCommon
    {
        public Unique API = new();
    }

    [Template(TemplatePath)]
    static void Build(Layout<MsgPackTest> ui, MsgPackTest test)
    {
        ui.InTier(Tier.Hud);
        var plate = ui.Plate().Size(900, 420).At(Pivot.Center, 0, -60).Padding(20, 16);
        Label log = plate.Text(Style.Body, "").Named("Log").Wide().Tall();
        (log.Alignment, log.Overflow, log.ReadsCodes) = (TextAlignment.Left, TextOverflow.Clamp, false);
        test.m_sLogText = log;
    }

    public override void OnGUI()
    {
        if (Gui.Button(new GuiRect(20, 20, 160, 60), "TEST"))
            Run(PostStatus());
        if (m_sLog.Length > 0)
            Gui.TextArea(new GuiRect(20, 90, 600, 120), m_sLog);
    }

    /// <summary>The address and form of the post: the status action below the API base that server information gave, if any.</summary>
    public static (string Url, KeyValuePair<string, string>[] Fields) MakeStatusPost()
    {
        var request = new Request { PLAT = (int)GameDefine.GetPlatformKind() };
        var debug = new APITitleServerStatus().GetDebug("", false);
        return (GameDefine.sAPI_URL + StatusAction, [new("req", Json.Write(request)), new("dbg", debug)]);
    }

    Steps PostStatus()
    {
        var (url, fields) = MakeStatusPost();
        m_sCall = HttpCall.Post(url, fields).WithHeader("Content-Encoding", "deflate").Send();
        Append(m_sCall.Url + "\r\n\r\n");
        while (!m_sCall.IsDone)
            yield return Wait.Frame;

        Append(Analysis(m_sCall.Body) + "\r\n\r\n");
        m_sCall = null;
    }

    /// <summary>Reads nothing from the answer.</summary>
    public static string Analysis(byte[] answer) => "";

    void Append(string text) => m_sLogText.Text += text;
}
