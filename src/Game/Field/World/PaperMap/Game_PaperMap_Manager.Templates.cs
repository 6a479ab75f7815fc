namespace Greenvine.Game;

public partial class Game_PaperMap_Manager
{
    const float SheetWidth = 16;
    const float SheetHeight = 9;
    const float FoldSeconds = 0.45f;

    /// <summary>The sheet that unfolds from its middle, and folds back.</summary>
    [Template(MapPath)]
    static void BuildMap(SceneObject map)
    {
        var sheet = map.AddChild("Sheet");
        var paper = new Material(ShaderNames.Transparent) { MainTexture = BuiltIn.Load<Texture>("Game/PaperMap/PaperMap_Meadow") };
        sheet.Add(new MeshRenderer { Mesh = Mesh.Quad(SheetWidth, SheetHeight), SharedMaterial = paper });
        var player = map.Add<ClipPlayer>();
        player.PlayOnEnable = false;
        ClipKey Folded(float time) => new(time, new Vector4(0.05f, 1, 1, 0));
        ClipKey Open(float time) => new(time, Vector4.One);
        player.Add(new ClipBuilder("PaperMap_In", map).On(sheet).Scale(Folded(0), Open(FoldSeconds)).Build());
        player.Add(new ClipBuilder("PaperMap_Out", map).On(sheet).Scale(Open(0), Folded(FoldSeconds)).Build());
    }

    /// <summary>Each paper map's title, and the names of its places by their link ids; a map or a place that it does not name has none.</summary>
    static readonly Dictionary<int, (string Title, Dictionary<int, string> Places)> Maps = new()
    {
        [1] = ("微風草原地圖", new() { [1] = "風車村", [2] = "古樹山丘", [3] = "池塘" }),
    };

    /// <summary>What the map says that it is.</summary>
    public static string TitleOf(int paperMapId) => Maps.TryGetValue(paperMapId, out var map) ? map.Title : "地圖";

    /// <summary>The name under a place's mark, or none.</summary>
    public static string PlaceName(int paperMapId, int link) =>
        Maps.TryGetValue(paperMapId, out var map) && map.Places.TryGetValue(link, out var name) ? name : "";

    /// <summary>The places of the first paper map: the village, the old tree and the pond of the meadow.</summary>
    [Template("Game/PaperMap/Data/PaperMap_SpotData_01")]
    static void BuildPlaces(SceneObject places)
    {
        foreach (var (link, x, y) in new[] { (1, 5.6f, -0.6f), (2, 0.5f, 3.2f), (3, -3.0f, -1.1f) })
        {
            var place = places.AddChild($"Place_{link:D2}");
            place.LocalPosition = new Vector3(x, y, -0.1f);
            place.Add(new Game_PaperMap_SpotData { m_linkSpotId = link, m_spotKind = Town.eSpot.None });
        }
    }

    [Template(MarkPath)]
    static void BuildMark(Layout<Game_UI_PaperMap_Mark> ui, Game_UI_PaperMap_Mark mark)
    {
        ui.Size(72, 72);
        // The back key presses the map's close button, which folds it as a mark does.
        var face = ui.Sprite("round_leaf").Size(64, 64).Tappable().PopsIn(group: 0);
        face.Sprite("glyph_pin").Size(40, 40);
        // The place's name hangs below its mark, on a plate of its own, as the map's paper lies under it.
        mark.m_name = face.Plate().Size(132, 34).Padding(10, 0).At(Pivot.Bottom, y: -36).Text(Style.Small, "").Centered();
        mark.m_targetChild = face;
    }
}
