namespace Greenvine.Game;

/// <summary>The event table of a second attribution service, to which nothing is sent.</summary>
public static class FoxEventSender
{
    /// <summary>An event's name and its id at the service.</summary>
    public record EventInfo(string sName, int iLTVID);

    public static readonly Dictionary<EFoxEventKind, EventInfo> scdEVENT_INFO = new()
    {
        [EFoxEventKind.eALTERLV5] = new("鍊金等級5_青藤書屋Zoredo_Android", 11079),
        [EFoxEventKind.eALTERLV10] = new("鍊金等級10_青藤書屋Zoredo_Android", 11080),
        [EFoxEventKind.eALTERLV30] = new("鍊金等級30_青藤書屋Zoredo_Android", 11081),
        [EFoxEventKind.eGOTOFRIEND] = new("好友增加_青藤書屋Zoredo_And", 11086),
    };

    public static int ciAPP_ID => ServiceKeys.FoxAppId;

    public static string csAPP_KEY => ServiceKeys.FoxKey;

    public static string csAPP_SALT => ServiceKeys.FoxSalt;

    public static void Init() { }

    public static void SendEvent(EFoxEventKind kind) { }
}
