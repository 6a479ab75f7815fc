namespace Greenvine.Game;

/// <summary>The services that a phone and its plug-ins offer; the host sets them before the first scene loads.</summary>
public static class PhoneServices
{
    public static IActivity Activity { get; set; }

    public static IAccountSdk Account { get; set; }

    public static IAnalyticsSdk Analytics { get; set; }

    public static IAttributionSdk Attribution { get; set; }

    public static ISocialSdk Social { get; set; }

    public static ISharePlugin Share { get; set; }

    public static INotificationService Notifications { get; set; }

    /// <summary>Adds the platform's web view to an object.</summary>
    public static Func<SceneObject, WebViewObject> AddWebView { get; set; }

    /// <summary>Adds the platform's movie player to an object; it draws over that object's layer.</summary>
    public static Func<SceneObject, MoviePlayer> AddMoviePlayer { get; set; }
}
