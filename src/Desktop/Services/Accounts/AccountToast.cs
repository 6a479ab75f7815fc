using Greenvine.Widgets;

namespace Greenvine.Desktop;

/// <summary>The account service's short notice at the top of the screen.</summary>
public sealed class AccountToast : Component
{
    const string TemplatePath = "Desktop/AccountToast";
    const float Seconds = 3;

    Label label = null!;

    public static void Show(string text)
    {
        var toast = BuiltIn.Require<AccountToast>(TemplatePath).Clone();
        toast.label.Text = text;
        toast.Owner.Destroy(Seconds);
    }

    [Template(TemplatePath)]
    static void Build(Layout<AccountToast> ui, AccountToast toast)
    {
        var plate = ui.InTier(Tier.Banner).Plate().AsRow().Size(500, 52).At(Pivot.Bottom, y: 14).SlidesIn(0, -70);
        var icon = plate.Icon(Game.Glyph.Person, 30);
        var caption = plate.Text(Style.Strong).Centered();
        toast.label = caption;
        // The account's name comes later: the icon keeps beside it, the two centred on the plate.
        Game.GlyphBesideCaption.Keep(plate, icon, caption, 8);
        plate.TweenGroup().m_onActive = true;
    }
}
