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
        // Every mark folds the map, so the back key may press one as it presses a screen's back button.
        var face = ui.Sprite("round_leaf").Size(64, 64).AsBackKey().PopsIn(group: 0);
        face.Sprite("glyph_pin").Size(40, 40);
        mark.m_targetChild = face;
    }
}
