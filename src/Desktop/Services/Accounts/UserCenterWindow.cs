/*
 * Lets the player manage the accounts in the SDK's book. Open clones the template, hands it the
 * SDK, fills it through Refresh and only then brings it in. Build runs on the template and wires
 * the buttons to the handlers, which pass the work to the SDK. Picking an account or signing out
 * closes the window, while binding a phone keeps it open and refreshes it. The clone is destroyed
 * once its closing has ended.
 */
using Greenvine.Widgets;

namespace Greenvine.Desktop;

/// <summary>The account service's own window: switch to another account, start a new one, bind a phone or sign out.</summary>
public sealed class UserCenterWindow : UIWindowBase
{
    const string TemplatePath = "Desktop/UserCenter";
    const int MostAccounts = 6;

    /// <summary>
    /// Filled in Build in slot order, so a button's index here is the number that its tap hands to
    /// OnPick.
    /// </summary>
    readonly List<Button> slots = [];
    Label status = null!;
    Button bind = null!;
    [Transient] DesktopAccountSdk sdk = null!;

    public static void Open(DesktopAccountSdk sdk)
    {
        var window = BuiltIn.Require<UserCenterWindow>(TemplatePath).Clone();
        window.sdk = sdk;
        window.Refresh();
        window.Bringin();
    }

    protected override void OnCloseEnd() => Owner.Destroy();

    [Template(TemplatePath)]
    static void Build(Layout<UserCenterWindow> ui, UserCenterWindow center)
    {
        center.m_sAnim = ui.Dialog(width: 700, height: 450, title: "帳號管理", body: window =>
        {
            window.CloseButton(center.OnClose);
            center.status = window.Plate().Height(52).Centered().Text(Style.Strong).Centered();
            window.Section("切換帳號");
            var cells = window.Cells(columns: 3);
            for (var slot = 0; slot < MostAccounts; slot++)
                center.slots.Add(cells.Button("", Style.Neutral).OnTap(center.OnPick, slot));

            var footer = window.Footer();
            footer.Button("登出", Style.Neutral, center.OnSignOut);
            center.bind = footer.Button("綁定手機", Style.Neutral, center.OnBind);
        });
        ui.InTier(Tier.Performance);
    }

    void Refresh()
    {
        var (current, accounts) = (sdk.Book.Current, sdk.Book.All.ToList());
        status.Text = $"目前帳號：{sdk.Book.NameOf(current)}" + (current.IsPhoneBound ? "（已綁定手機）" : "");
        // Binding goes one way here: once the current account is bound, the button stays disabled
        // and the note tells why.
        bind.IsEnabled = !current.IsPhoneBound;
        Game.LockedNote.On(bind, "這個帳號已經綁定手機");
        foreach (var (index, slot) in slots.Index())
        {
            var account = accounts.ElementAtOrDefault(index);
            // Shows one slot more than there are accounts, for 新增帳號. With two accounts, slots 0
            // and 1 hold them, slot 2 adds one and 3 to 5 are hidden; with six, no slot is left
            // for adding.
            slot.Owner.SetActive(index <= accounts.Count);
            // The profile's name stands in the current account's line above: each choice is the account's own name, as short as 新增帳號.
            slot.GetBelow<Label>(includeInactive: true)!.Text = account != null ? AccountBook.ShortNameOf(account) : "新增帳號";
            (account == current ? Style.Decide : Style.Neutral).ApplyTo(slot);
        }
    }

    void OnPick(int slot)
    {
        // The slot after the last account finds none in the book, so a new account is added and
        // then switched to. Picking the current account only closes the window.
        var account = sdk.Book.All.ElementAtOrDefault(slot) ?? sdk.Book.Add();
        if (account != sdk.Book.Current)
            sdk.SwitchTo(account);
        OnClose();
    }

    void OnBind()
    {
        sdk.BindPhone();
        Refresh();
    }

    void OnSignOut()
    {
        sdk.logout("");
        OnClose();
    }
}
