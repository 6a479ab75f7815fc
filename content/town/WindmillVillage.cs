namespace Greenvine.Content;

/// <summary>
/// 風車村, the first town: a painted view of the village square below its windmill, with the inn, the notice board, 波比's stall and
/// the road back to the meadow. Its pictures come in day, evening and night versions.
/// </summary>
static class WindmillVillage
{
    const int TownId = 1;
    const string Day = "Map_Town_Day";
    static readonly string[] Variants = ["Map_Town_Day", "Map_Town_Dusk", "Map_Town_Night"];

    const int Elder = 2004;
    const int Innkeeper = 2005;
    const int Shopkeeper = 2003;

    [Recipe]
    static void Build(Outputs o)
    {
        o.Bundle(Game_TownMap_Manager.GetBGAssetPath(TownId), Map);
        o.Bundle(Game_TownMap_Manager.GetSpotDataAssetPath(TownId), Spots);
    }

    /// <summary>The volume before the village's arch on the meadow that opens the town.</summary>
    public static void Entrance(SceneObject map, Vector3 place, float yaw)
    {
        var gate = map.AddChild("TownGate_01");
        (gate.Position, gate.Euler) = (place, new Vector3(0, yaw, 0));
        gate.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(3.4f, 4, 1.6f) });
        gate.Add(new Game_TownMap_Collider { m_targetTownMapId = TownId, m_waitSec_NextHit = 2 });
    }

    const float Beyond = 400;

    // Where the backdrop's meadow meets its sky, from its top.
    const float Horizon = 262;

    static SceneObject Map()
    {
        var root = SceneObject.NewTemplate("TownMap_Map_01");
        var ui = new Layout<Game_TownMap_Atlas>(root);
        ui.Part.m_asAtlas01 = [.. Variants.Select(name => BuiltIn.Load<Atlas>($"Atlas/{name}01"))];
        ui.Part.m_asAtlas02 = [.. Variants.Select(name => BuiltIn.Load<Atlas>($"Atlas/{name}02"))];

        var picture = ui.Group("Picture").Cover();
        // The village is one picture of the layout's size in the middle of the window, whatever its shape: its buildings stand where
        // the backdrop has room for them, and the spots lie on them.
        var scene = picture.Group("Scene").Size(1280, 720);
        // The sky and the meadow go on beyond the picture's edges, for a window of another shape than 16:9.
        scene.Sprite("town01_sky", Day + "01").Size(1280 + 2 * Beyond, Beyond).At(Pivot.Top, y: -Beyond).Overhangs();
        scene.Sprite("town01_ground", Day + "01").Size(1280 + 2 * Beyond, Beyond).At(Pivot.Bottom, y: -Beyond).Overhangs();
        foreach (var side in new[] { Pivot.Left, Pivot.Right })
        {
            var (top, bottom) = side == Pivot.Left ? (Pivot.TopLeft, Pivot.BottomLeft) : (Pivot.TopRight, Pivot.BottomRight);
            scene.Sprite("town01_sky", Day + "01").Size(Beyond, Beyond + Horizon).At(top, -Beyond, -Beyond).Overhangs();
            scene.Sprite("town01_ground", Day + "01").Size(Beyond, Beyond + 720 - Horizon).At(bottom, -Beyond, -Beyond).Overhangs();
        }

        scene.Sprite("town01_backdrop", Day + "01").Size(1280, 720);
        // The village is one painting: its pieces lie over each other from the back to the front, and the back button stands on it.
        foreach (var (name, x, y, w, h) in Scenery)
            scene.Sprite(name, Day + "02").Size(w, h).At(Pivot.TopLeft, x, y).Ornament();
        picture.Plaque("風車村").At(Pivot.Top, y: 26).Named(Game_TownMap_Manager.NamePlate);
        picture.InAndOut();

        var widgets = ui.Group("WidgetRoot").Cover();
        var back = widgets.Button("回到草原", Style.Neutral, glyph: Game.Glyph.Exit).Width(220).At(Pivot.BottomLeft, 28, 24);
        back.Add<Game_UI_TownMap_ReturnButton>();
        ui.Finish();
        return root;
    }

    // From the back to the front, in the units of the screen from its top left corner.
    static readonly (string Name, float X, float Y, float W, float H)[] Scenery =
    [
        ("town01_tree", 430, 150, 120, 146), ("town01_cottage_b", 520, 150, 200, 170), ("town01_tree", 930, 130, 130, 158),
        ("town01_cottage_a", 760, 136, 200, 170), ("town01_tree", 1130, 170, 120, 146), ("town01_windmill", 40, 56, 240, 340),
        ("town01_fence", 1020, 300, 220, 70), ("town01_inn", 236, 196, 320, 280), ("town01_board", 800, 262, 170, 170),
        ("town01_well", 590, 372, 110, 120), ("town01_lamp", 740, 380, 46, 108), ("town01_lamp", 200, 430, 46, 108),
        ("town01_shop", 950, 336, 260, 220), ("town01_fence", 20, 500, 220, 70), ("town01_tree", 30, 560, 130, 158),
        ("town01_lamp", 850, 590, 46, 108),
    ];

    static SceneObject Spots()
    {
        var root = SceneObject.NewTemplate("TownMap_SpotData_01");
        // The elder and the innkeeper are out in the meadow, he by his wheat and she at the village's end: each stands in the square only
        // while a quest sends the player to them there, so that nobody is seen in two places at once.
        Spot(root, "Elder", 1, Town.eSpot.NPC, 700, 560, npc: Elder);
        Spot(root, "Visitor", 2, Town.eSpot.NPC, 180, 600);
        Spot(root, "Wanderer", 3, Town.eSpot.NPC, 880, 610);
        Spot(root, "Inn", 4, Town.eSpot.Inn, 420, 400);
        Spot(root, "Innkeeper", 5, Town.eSpot.NPC, 520, 500, npc: Innkeeper);
        Spot(root, "Board", 6, Town.eSpot.QuestBoard, 885, 262);
        Spot(root, "Shop", 7, Town.eSpot.Shop, 1030, 585, npc: Shopkeeper);
        // The way out is the picture's own 回到草原: the square has no second button that does the same.
        // The miller's daughter comes home to the foot of the windmill only while a quest sends the player to her.
        Spot(root, "Windmill", 9, Town.eSpot.NPC, 75, 470);
        return root;
    }

    /// <summary>A place, given by its foot in the units of the screen from its top left corner.</summary>
    static void Spot(SceneObject root, string name, int link, Town.eSpot kind, float x, float y, int npc = -1, string scenario = "")
    {
        var marker = root.AddChild($"{link:D2}_{name}");
        marker.Layer = (int)eLayerKind.UI;
        marker.LocalPosition = new Vector3(x - 640, 360 - y, -40);
        marker.LocalEuler = new Vector3(0, 180, 0);
        marker.Add(new Game_PaperMap_SpotData { m_linkSpotId = link, m_spotKind = kind, m_NpcId = npc, m_advName = scenario, m_npcScale = 110 });
    }
}
