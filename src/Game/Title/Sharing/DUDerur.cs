/*
 * Turns a share request into JSON and hands the text to the phone's share service. Each typed
 * overload wraps its arguments in an entry record, logs the JSON and calls the string overload of
 * the same name, which forwards the text unchanged.
 */
using System.Text.Json;

namespace Greenvine.Game;

/// <summary>The bridge to the share plug-in.</summary>
public class DUDerur : Component
{
    public enum ShareType { SHARE_TYPE_TEXT, SHARE_TYPE_BMP, SHARE_TYPE_WEBPAGE, SHARE_TYPE_TEXT_AND_BMP }

    public enum PlatformType
    {
        PLATFORM_TYPE_WEIBO,
        PLATFORM_TYPE_WECHAT,
        PLATFORM_TYPE_TIMELINE,
        PLATFORM_TYPE_QQ,
        PLATFORM_TYPE_QQZONE,
        PLATFORM_TYPE_FACEBOOK,
        PLATFORM_TYPE_MESSAGER,
        PLATFORM_TYPE_TWITTER,
        PLATFORM_TYPE_LINE,
    }

    /// <summary>
    /// The serializer runs with default options, so these parameter names become the JSON keys as
    /// spelled; renaming one changes the message.
    /// </summary>
    public record ShareContent(string title, string description, string url, string img_path);

    public record ShareUIEntry(ShareContent content, string shareType, string[] channels);

    public record ShareToPlatformEntry(ShareContent content, string shareType, string platformType, string callbackFunction);

    public static void ShareToPlatform(ShareContent content, ShareType type, PlatformType platformType, string callbackFunction)
    {
        // Enums travel by name, for example "SHARE_TYPE_WEBPAGE", so members may be reordered but
        // not renamed without changing the message.
        var json = JsonSerializer.Serialize(new ShareToPlatformEntry(content, type.ToString(), platformType.ToString(), callbackFunction));
        Log.Info("ShareToPlatform=" + json);
        ShareToPlatform(json);
    }

    public static void ShareToPlatform(string json) => PhoneServices.Share.ShareToPlatform(json);

    public static void ShareWithUI(ShareContent content, ShareType type, string[] channels)
    {
        var json = JsonSerializer.Serialize(new ShareUIEntry(content, type.ToString(), channels));
        Log.Info("ShareWithUI=" + json);
        ShareWithUI(json);
    }

    public static void ShareWithUI(string json) => PhoneServices.Share.ShareWithUI(json);
}
