namespace Greenvine.Game;

/// <summary>The answer that gives the base addresses of the game, web and content servers.</summary>
[WireRecord]
public class ServerStatusResponse : ResponseDataCommon
{
    public Status API;

    [WireRecord]
    public class Status
    {
        public UrlInfo? URL;

        [WireRecord]
        public class UrlInfo
        {
            public string API;
            public string WEB;
            public string ASS;
        }
    }
}
