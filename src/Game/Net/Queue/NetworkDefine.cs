/*
 * Gathers the codes and texts that requests, their error dialogs and their popups share.
 */
namespace Greenvine.Game;

/// <summary>Constants of the protocol with the game server.</summary>
public static class NetworkDefine
{
    public const string csSERVER_DISCONECT = "無法連線伺服器\r\n";
    public const string ssDATE_FORMAT = "yyyy-MM-dd HH:mm:ss";

    /// <summary>
    /// Both codes are negative, so NetworkManager treats them as failures and returns to the title.
    /// </summary>
    public const int ServerStopped = -99901;
    public const int ServerInMaintenance = -99902;

    public const int DialogPopup = 1;
    public const int InformationPopup = 2;
    public const int GuidePopup = 3;
}
