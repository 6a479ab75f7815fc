namespace Greenvine.Game;

public partial class ContainerManager
{
    const float SwapSeconds = 0.4f;
    const float SwapTravel = 120;

    // Each box's window is fitted to its rows of five tiles, and the buttons between them act on both: the three stand together in the
    // middle at every shape, a wider window's room showing the workshop at their sides rather than a gap between the boxes.
    const float BoxWidth = 562;
    const float BoxesWidth = 1280 - 2 * 24;

    [Template(TemplatePath)]
    static void Build(Layout<ContainerManager> ui, ContainerManager storage)
    {
        storage.m_sAnim = ui.Screen("倉庫整理", storage.OnClose, backdrop: Backdrop.Workshop, body: screen =>
        {
            screen.Padding(24, 100, 24, 28).Centered().Corner.CurrencyBar();
            // The two boxes share the room that a wider window gives, so that they reach the screen's edges at every shape; the buttons
            // between them keep their column.
            var boxes = screen.Row(gap: 8).Named("Boxes").Wide().Tall();
            var source = boxes.Child<ContainerInventorySorceList>(ContainerInventorySorceList.Build).Wide();
            var middle = boxes.Column(gap: 44).Width(BoxesWidth - 2 * BoxWidth - 2 * 8).Centered();
            middle.IconButton(Glyph.Arrow, storage.OnExecute, Style.Decide, size: 84, caption: "移動").Named("Move");
            middle.IconButton(Glyph.Swap, storage.OnChangeRequest, size: 64, caption: "交換").Named("Swap");
            var dest = boxes.Child<ContainerInventoryList>((part, list) => ContainerInventoryList.Write(part, list)).Wide();
            (storage.m_sSource, storage.m_sDest) = (source.Named("Source"), dest.Named("Dest"));

            var events = screen.Add(new ContainerChangeAnim { m_sManager = storage });
            storage.m_sChangeAnim = screen.Add(new ClipPlayer { PlayOnEnable = false });
            storage.m_sChangeAnim.DefaultClip = screen.Clip("swap", clip =>
                Pass(Pass(clip, source, SwapTravel), dest, -SwapTravel)
                    .Event(SwapSeconds / 2, nameof(events.ChangeEvent))
                    .Event(SwapSeconds, nameof(events.ChangeEndEvent)));
        });
        storage.m_sConfirm = ui.Child<ContainerConfirmDialog>(ContainerConfirmDialog.Build).Cover().Hidden();
    }

    static ClipBuilder Pass(ClipBuilder clip, Node box, float travel) => clip
        .Fade(box, (0, 1), (SwapSeconds / 2, 0), (SwapSeconds, 1))
        .Offset((0, Vector3.Zero), (SwapSeconds / 2, new Vector3(travel, 0, 0)), (SwapSeconds, Vector3.Zero));
}
