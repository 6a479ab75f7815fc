namespace Greenvine.Desktop;

/// <summary>Puts the desktop's stand-ins in the place of the phone's services.</summary>
public static class DesktopServices
{
    /// <summary>Call once the profile's folder is open.</summary>
    public static void Install(string profile)
    {
        var journal = new ServiceJournal(Path.Combine(App.DataFolder, "services.log"));
        PhoneServices.Activity = new DesktopActivity(journal);
        PhoneServices.Account = new DesktopAccountSdk(new AccountBook(Path.Combine(App.DataFolder, AccountBook.FileName), profile), journal);
        foreach (var (file, aside) in AccountBook.TakeSetAside()) PlayerNotice.Tell(AccountBook.DamagedMessage(file, aside));
        PhoneServices.Analytics = new AnalyticsRecorder(journal);
        PhoneServices.Attribution = new AttributionRecorder(journal);
        PhoneServices.Social = new SocialRecorder(journal);
        PhoneServices.Share = new ShareRecorder(journal);
        PhoneServices.Notifications = new NotificationRecorder(journal);
        PhoneServices.AddWebView = owner => owner.Add<TextWebView>();
        PhoneServices.AddMoviePlayer = owner => owner.Add<StillsMoviePlayer>();
    }

    /// <summary>Calls a method of a named object at the start of the next frame, as a phone's plug-ins do.</summary>
    internal static void SendLater(string receiver, string method, string message) => EngineLoop.Post(() =>
    {
        var target = Scenes.Find(receiver);
        if (target != null)
            target.Send(method, message);
    });
}
