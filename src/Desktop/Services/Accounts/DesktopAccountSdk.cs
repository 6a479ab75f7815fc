using System.Text.Json;

namespace Greenvine.Desktop;

/// <summary>An account service that signs in as the profile's current account when the player says so, and can switch, bind and sign out.</summary>
public sealed class DesktopAccountSdk : IAccountSdk
{
    const string SignedOut = "0";
    const string SignedIn = "1";
    const string Failed = "2";
    const string Switched = "3";

    readonly ServiceJournal journal;
    string receiver = "";
    string loginListener = "";

    public const string ContinueAgain = "再點一下「開始遊戲」進入遊戲";

    internal DesktopAccountSdk(AccountBook book, ServiceJournal journal) => (Book, this.journal) = (book, journal);

    public AccountBook Book { get; }

    // The listener is named only after this call. As a phone's account service does, it asks only until the player has signed in.
    public void login(string customParams) => EngineLoop.Post(() =>
    {
        if (Book.Current.IsSignedIn)
            AnswerSignIn(signsIn: true);
        else
            SignInWindow.Open(this);
    });

    /// <summary>The player's answer in the sign-in window: signed in as the current account, or not signed in.</summary>
    public void AnswerSignIn(bool signsIn)
    {
        if (!signsIn)
        {
            DesktopServices.SendLater(receiver, loginListener, JsonSerializer.Serialize(new { result = Failed }));
            return;
        }

        MarkSignedIn(Book.Current, true);
        Answer(SignedIn, Book.Current);
        // The title signs in on the first tap of its button and goes on only on the next one, so there the notice says so.
        AccountToast.Show($"已登入「{Book.NameOf(Book.Current)}」", Game.Menu_Title.GetInst() != null ? ContinueAgain : null);
    }

    void MarkSignedIn(DesktopAccount account, bool signedIn)
    {
        if (account.IsSignedIn == signedIn)
            return;
        account.IsSignedIn = signedIn;
        Book.Save();
    }

    public void setLoginListener(string gameObject, string listener) => (receiver, loginListener) = (gameObject, listener);

    public void logout(string customParams)
    {
        MarkSignedIn(Book.Current, false);
        DesktopServices.SendLater(receiver, loginListener, JsonSerializer.Serialize(new { result = SignedOut }));
    }

    public void callCommonApi(string apiName, string apiArgs, string gameObject, string listener)
    {
        journal.Write("account", apiName);
        if (apiName == "bindAccount")
            BindPhone();
        DesktopServices.SendLater(gameObject, listener, JsonSerializer.Serialize(new { index = "0", tag = apiName, value = "success" }));
    }

    // The value stays out of the journal: a character report carries the login token.
    public void setData(string key, string value)
    {
        journal.Write("account", key);
        if (key == "userCenter")
            UserCenterWindow.Open(this);
    }

    public void exit(string gameObject, string listener) =>
        DesktopServices.SendLater(gameObject, listener, JsonSerializer.Serialize(new { result = "1" }));

    public void SwitchTo(DesktopAccount account)
    {
        account.IsSignedIn = true;
        Book.Use(account);
        Answer(Switched, account);
    }

    public void BindPhone()
    {
        Book.Current.IsPhoneBound = true;
        Book.Save();
    }

    void Answer(string result, DesktopAccount account)
    {
        var userinfo = new
        {
            id = account.Number.ToString(),
            channelid = ProfileAccount.ChannelId,
            channeluserid = Book.IdentityOf(account).ChannelUserId,
            username = Book.NameOf(account),
            token = account.Token,
            productcode = "greenvine",
        };
        DesktopServices.SendLater(receiver, loginListener, JsonSerializer.Serialize(new { result, userinfo }));
    }
}
