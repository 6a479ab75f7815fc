namespace Greenvine.Game;

public partial class Game_UI_GotItemBalloon
{
    public const string ItemPath = Game_UI_MA_Manager.Folder + "UI_MA_GotItem";
    const int Slots = 5;
    const float Cell = 96;
    // Wide enough for a name of six characters on its plate, and tall enough for the plate under the bar.
    const float CellWidth = 136;
    const float CellHeight = 150;

    /// <summary>Five slots in a row, centred over the player's head; the grid closes up round those that are shown.</summary>
    public static void Build(Layout<Game_UI_GotItemBalloon> ui, Game_UI_GotItemBalloon balloon)
    {
        balloon.m_drawOffset = new Vector3(0, 210, 0);
        balloon.m_goPrefab = BuiltIn.Require<SceneObject>(ItemPath);
        var panel = ui.Group("Panel").Hidden();
        balloon.m_uiPanel = panel;
        var grid = panel.Slot("Grid");
        balloon.m_grid = grid.Add(new Grid { Flow = Flow.Horizontal, CellWidth = CellWidth, CellHeight = CellHeight, Pivot = Pivot.Center });
        balloon.m_atrRootList = [.. Enumerable.Range(0, Slots).Select(i => grid.Slot($"Item{i}").Slot("Root").Object)];
    }

    [Template(ItemPath)]
    static void BuildItem(Layout<Game_UI_GotItemBalloonItem> ui, Game_UI_GotItemBalloonItem item)
    {
        ui.Size(CellWidth, CellHeight);
        var body = ui.Group("Body").Size(CellWidth, CellHeight)
            .PopsIn(0.3f, 0.25f, group: (int)Item.EState.eBRINGIN).FadesIn(group: (int)Item.EState.eBRINGIN).SlidesIn(0, -40, 0.25f, group: (int)Item.EState.eBRINGIN)
            .With(node => node.Tween(new AlphaTween { From = 1, To = 0 }, 0.3f, group: (int)Item.EState.eDISMISS))
            .With(node => node.Tween(new ScaleTween { From = Vector3.One, To = new(0.7f, 0.7f, 1) }, 0.3f, group: (int)Item.EState.eDISMISS));
        var face = body.Group("Face").Size(Cell).At(Pivot.Top);
        item.m_goRareEffect = face.Rays(Cell * 1.5f).Glowing().Hidden();
        item.m_trItemRoot = face.Slot("ItemRoot").Scaled(0.84f);
        // What was got, by name and quality, on a plate: the bar alone shows only a picture and stars.
        var caption = body.Plate().Named("Caption").Padding(8, 2).Gap(0).At(Pivot.Bottom).AsColumn(0);
        item.m_sName = caption.Text(Style.Small).Centered();
        item.m_sQuality = caption.Text(Style.Small with { Ink = Ink.Quality }).Centered();
    }
}
