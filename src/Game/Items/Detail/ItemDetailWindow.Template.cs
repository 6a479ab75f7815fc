/*
 * Builds the shade, the three views, the two side lists and the window's other parts, mostly
 * hidden until an entry method needs them. The views are children of the centre, and Arrange moves
 * the chosen one to the place beside a list. The close buttons lead to Dismiss, which plays the
 * way out before the window goes.
 */
namespace Greenvine.Game;

public partial class ItemDetailWindow
{
    const float ListWidth = 500;
    const float ListGap = 24;
    /// <summary>
    /// The shade and the side lists carry the same number, so m_sSurroundings fades them together.
    /// </summary>
    const int SurroundingsGroup = 7;

    [Template(TemplatePath)]
    static void Build(Layout<ItemDetailWindow> ui, ItemDetailWindow window)
    {
        window.m_goShade = ui.InTier(Tier.Screen).Group("Backdrop").FadesIn(group: SurroundingsGroup).With(back => back.Shade());
        window.m_sSurroundings = ui.TweenGroup(SurroundingsGroup);

        var centre = ui.Slot("Centre").At(Pivot.Center);
        // Shifts the view left by (500 + 24) / 2 = 262, and SideList shifts the list right by (660
        // + 24) / 2 = 342. The view then spans -592 to 68 and the list 92 to 592, centred as a
        // pair with a gap of 24.
        window.m_atrItemRoot = [centre, ui.Slot("Beside").At(Pivot.Center, -(ListWidth + ListGap) / 2)];
        window.m_sItemInfo = centre.Child<ItemDetailBase>((view, part) => ItemDetailBase.Write(view, part, window.Dismiss, 560)).Hidden();
        window.m_sEquipInfo =
            centre.Child<ItemDetailEquipment>((view, part) => ItemDetailEquipment.Build(view, part, window.Dismiss)).Hidden();
        window.m_sEnemyInfo = centre.Child<ItemDetailEnemy>((view, part) => ItemDetailEnemy.Build(view, part, window.Dismiss)).Hidden();

        window.m_sAlterList = SideList<ItemDetailAlterList>(ui, window, "可調合的配方", ItemDetailAlterList.Build);
        window.m_sHowto = SideList<ItemDetailHowtoGet>(ui, window, "獲得方法", ItemDetailHowtoGet.Build);
        window.m_sAlterButton = ui.Button("調合", Style.Decide, glyph: Glyph.Cauldron).At(Pivot.BottomRight, 100, 48).Hidden();
        window.m_sFairyPickWindow = ui.Spawner(FairyPickWindow.TemplatePath);
    }

    static T SideList<T>(Node ui, ItemDetailWindow window, string title, Action<Node, T, ItemDetailWindow> fill) where T : Component =>
        ui.Child<T>((side, list) =>
        {
            side.Size(ListWidth, 560).At(Pivot.Center, (ItemDetailBase.Width + ListGap) / 2).InTheMiddle().KeepsSize().Hidden()
                .FadesIn(group: SurroundingsGroup);
            var frame = side.Window().Padding(26, 28, 20, 26);
            frame.Title(title);
            fill(frame, list, window);
            frame.CloseButton(window.Dismiss);
        });
}
