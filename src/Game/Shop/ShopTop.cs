namespace Greenvine.Game;

/// <summary>The two frames that the hub opens: the goods shop and the gacha, each on a backdrop of its own.</summary>
static class ShopTop
{
    public const string TemplatePath = "UI/UI_Shop/ShopTop";
    public const string GachaTemplatePath = "UI/UI_Shop/GachaTop";

    [Template(TemplatePath)]
    static void Build(Layout<ShopManager> ui, ShopManager frame) => Frame(ui, frame, ShopMenuBase.EKind.eSHOP, menus =>
        menus.Child<ShopMenuCom>(ShopMenuCom.Build).Cover().Hidden());

    [Template(GachaTemplatePath)]
    static void BuildGacha(Layout<ShopManager> ui, ShopManager frame) => Frame(ui, frame, ShopMenuBase.EKind.eGACHA, menus =>
        menus.Child<ShopMenuGacha>(ShopMenuGacha.Build).Cover().Hidden());

    static void Frame(Layout<ShopManager> ui, ShopManager frame, ShopMenuBase.EKind start, Action<Node> menus)
    {
        ui.InTier(Tier.Screen).Background(Backdrop.Workshop);
        frame.m_eStartKind = start;
        menus(ui.Group("Menus").Cover());
        frame.m_sAnim = ui.InAndOut(comeIn: clip => clip.Fade(ui, (0, 0), (0.2f, 1)));
    }
}
