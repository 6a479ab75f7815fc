/*
 * Lays out the bonus dialog and hands its grid and animation control to the dialog, whose Init
 * later fills the grid with cells.
 */
namespace Greenvine.Game;

public partial class DialogGachaBenefits
{
    [Template(TemplatePath)]
    static void Build(Layout<DialogGachaBenefits> ui, DialogGachaBenefits dialog)
    {
        ui.InTier(Tier.Message).Cover().Object.SetLayerBelow(Layers.Dialog);
        ui.Shade().Blocking();
        var window = ui.Window().Size(640, 380).At(Pivot.Center).Padding(32, 24).Gap(12);
        window.Title("轉蛋特典");
        window.Text(Style.Caption, "已送到禮物箱。").Centered();
        dialog.m_trItemBarRootGrid = window.Inset().Wide().Grow(1).Grid(ItemBar.Side, ItemBar.Side, columns: 4, gap: 16).At(Pivot.Center);
        // The back key runs the same OnDecide as the button, so both ways out play the sound and
        // close.
        window.Footer().Button("確認", Style.Decide, dialog.OnDecide).AsBackKey();
        dialog.m_sAnimCtrl = window.InAndOut();
    }
}
