namespace Greenvine.Game;

/// <summary>The web pages that the client opens.</summary>
public static class URLDefine
{
    public const string PackageId = "org.greenvine.client";
    const int SupportTitleId = 1;

    public static string csINFO => Addresses.Pages + "/cht/stage/webview/news/";
    public static string csENHANCEMENT => Addresses.Pages + "/cht/stage/webview/equipment_enhancement/";
    public static string csLAW_TERMS => Addresses.Pages + "/cht/stage/webview/law_terms/";
    public static string csRANDOM_POLICY => Addresses.Pages + "/cht/stage/webview/randompolicy/";
    public static string csGACHA_LINEUP => Addresses.Pages + "/cht/stage/webview/gacha/";
    public static string csHOWTO_TREASURE => Addresses.Pages + "/cht/stage/webview/treasure_guide/";
    public static string csSYSTEM_REQUIREMENTS => Addresses.Pages + "/cht/stage/requirements/";
    public static string csPRIVACY_POLICY => Addresses.Support + "/privacy/";
    public static string Android_Update_B => Addresses.Store + "/store/apps/details?id=" + PackageId;
    public static string ShareImage => Addresses.Pages + "/cht/stage/webview/news/bnr/facebookshare.jpg";
    public static string FanPage => Addresses.SocialNetwork + "/greenvine/";

    public static string csCONTACT_US =>
        $"{Addresses.Support}/contact/inquiry/?title-id={SupportTitleId}&user-id=_PLAYERID_&name=_NAME_&ver-info=_VERSION_&platform-id=500";

    // The name goes in last, so that one which looks like a placeholder is left alone.
    public static string GetContactUsURL() => csCONTACT_US
        .Replace("_PLAYERID_", Preferences.GetString(GameDefine.sKEY_USERID))
        .Replace("_VERSION_", GameDefine.csBundleVersion)
        .Replace("_NAME_", Uri.EscapeDataString(Preferences.GetString(GameDefine.sKEY_USERNAME)));
}
