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
        var toast = BuiltIn.Require<AccountToast>(TemplatePath).Clone();
        toast.label.Text = text;
        toast.next.Text = then ?? "";
        toast.next.Owner.SetActive(then != null);
        toast.Owner.Destroy(then != null ? Seconds * 2 : Seconds);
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
