using Greenvine.Widgets;

namespace Greenvine.Desktop;

/// <summary>The account service's short notice at the top of the screen.</summary>
public sealed class AccountToast : Component
{
    const string TemplatePath = "Desktop/AccountToast";
    const float Seconds = 3;

    Label label = null!;
    Label next = null!;

    /// <summary>Shows what the account service did, and under it what the player does next, when there is a next step to take.</summary>
    public static void Show(string text, string? then = null)
    {
        // A newer notice takes the place of one still shown.
        if (shownNow != null)
            shownNow.Owner.Destroy();
        var toast = shownNow = BuiltIn.Require<AccountToast>(TemplatePath).Clone();
        toast.label.Text = text;
        toast.next.Text = then ?? "";
        toast.next.Owner.SetActive(then != null);
        // What the player does next stays told on the title, however long the player reads, until the title goes on from its wait for
        // that tap; a title that never comes back to the wait lets it go as a plain notice does.
        toast.waitsOnTitle = then != null && Game.Menu_Title.GetInst() != null;
        if (!toast.waitsOnTitle)
            toast.Owner.Destroy(then != null ? Seconds * 2 : Seconds);
    }

    static AccountToast? shownNow;
    bool waitsOnTitle;
    bool sawTheWait;
    bool sawSignedIn;
    float shown;

    protected override void OnUpdate()
    {
        if (!waitsOnTitle)
            return;
        shown += Clock.Delta;
        var title = Game.Menu_Title.GetInst();
        var waiting = title != null && title.Step == Game.Menu_Title.eMainStep.ControlWait_Wait;
        sawTheWait |= waiting;
        // Signed out meanwhile, the next tap no longer goes in.
        var signedIn = Game.Corvane.QNSDK_Mgr.IsLogin();
        sawSignedIn |= signedIn;
        if ((sawTheWait ? !waiting : shown >= Seconds * 2) || sawSignedIn && !signedIn)
        {
            waitsOnTitle = false;
            Owner.Destroy();
        }
    }

    [Template(TemplatePath)]
    static void Build(Layout<AccountToast> ui, AccountToast toast)
    {
        // Under the title's lowest buttons, clear of them.
        var plate = ui.InTier(Tier.Banner).Plate().AsColumn(0).Size(560, 72).At(Pivot.Bottom, y: 8).SlidesIn(0, -90);
        var line = plate.Row().Size(520, 38).Centered();
        var icon = line.Icon(Game.Glyph.Person, 30);
        var caption = line.Text(Style.Strong).Centered();
        toast.label = caption;
        toast.next = plate.Text(Style.Small).Centered().Named("Next");
        // The account's name comes later: the icon keeps beside it, the two centred on the plate.
        Game.GlyphBesideCaption.Keep(line, icon, caption, 8);
        plate.TweenGroup().m_onActive = true;
    }
}
