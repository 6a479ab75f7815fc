using Greenvine.Widgets;

namespace Greenvine.Desktop;

/// <summary>The account service's sign-in: it names the account that would sign in, and signs in only when the player says so.</summary>
public sealed class SignInWindow : UIWindowBase
{
    const string TemplatePath = "Desktop/SignIn";

    Label account = null!;
    [Transient] DesktopAccountSdk sdk = null!;
    [Transient] bool isSigningIn;

    /// <summary>Opens the window, unless it is open already: the answer then goes to the request that came last.</summary>
    public static void Open(DesktopAccountSdk sdk)
    {
        if (Scenes.Find<SignInWindow>() != null)
            return;

        var window = BuiltIn.Require<SignInWindow>(TemplatePath).Clone();
        window.sdk = sdk;
        window.account.Text = sdk.Book.NameOf(sdk.Book.Current);
        window.Bringin();
    }

    // Answered once the window has gone, so that what follows the sign-in meets no window of the service.
    protected override void OnCloseEnd()
    {
        sdk.AnswerSignIn(isSigningIn);
        Owner.Destroy();
    }

    [Template(TemplatePath)]
    static void Build(Layout<SignInWindow> ui, SignInWindow signIn)
    {
        signIn.m_sAnim = ui.Dialog(width: 600, height: 380, title: "帳號登入", body: window =>
        {
            window.CloseButton(signIn.OnClose);
            var plate = window.Plate().AsRow(12).Size(360, 64).Centered();
            plate.Icon(Game.Glyph.Person, 36);
            signIn.account = plate.Text(Style.Heading);
            window.Paragraph("要以這個帳號登入嗎？\n登入後可在「帳號管理」切換成其他帳號。", Style.Body).Centered();
            window.Footer().Button("登入", Style.Decide, signIn.OnSignIn).Named("SignIn");
        });
        ui.InTier(Tier.Performance);
    }

    void OnSignIn()
    {
        isSigningIn = true;
        OnClose();
    }
}
