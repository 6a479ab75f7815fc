/*
 * Registers the two outputs of one small field area: its scene, and the list of things to gather
 * there with a signboard. Both take the same area number, and the scene's path and the name of its
 * map object come from the same loader, so these calls must agree. The scene is a tree of objects
 * holding two starting points, light, flat land with scenery, a ground collider and a region for
 * finding paths.
 */
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The sunny path behind the school where a new student takes the first steps.</summary>
static class TutorialHill
{
    const int Area = 99;

    [Recipe]
    static void Build(Outputs o)
    {
        o.Scene(FieldSceneLoader.GetFieldAssetPath(Area, 1, false), Scene);
        // The zero height matches the flat land made in Scene; if the land gets slopes, this
        // function must follow them.
        SpawnList.Write(o, Area, 1, (_, _) => 0, list =>
        {
            list.Gathering(Game_Spawner_Item.eSpawnItemKind.Grass, -4, 6, 10710001);
            list.Gathering(Game_Spawner_Item.eSpawnItemKind.Tree, 5, 9, 10730001);
            list.Gathering(Game_Spawner_Item.eSpawnItemKind.Grape, -6, 14, 10220001);
            list.Gathering(Game_Spawner_Item.eSpawnItemKind.Grass, 6, 16, 10200001);
            list.Signboard("學院後山", Game_Spawner_Kanban.eKanbanType.None, 2, -2);
        });
    }

    static SceneObject Scene()
    {
        var scene = new SceneObject("Scene");
        var root = scene.AddChild("Root");
        root.Add<MapAreaSceneRoot>();
        var map = root.AddChild(FieldSceneLoader.GetFieldSceneName(Area, 1, false));
        var start = map.AddChild("Spawn0");
        start.Position = new Vector3(0, 0, -6);
        var halfway = map.AddChild("Spawn1");
        halfway.Position = new Vector3(0, 0, 10);
        map.Add<Game_MapArea_Base>().m_playerSpawnPosList = [start, halfway];
        map.Add<Atmosphere>();
        var sun = map.AddChild("Sun");
        sun.Euler = new Vector3(50, 30, 0);
        sun.Add<SceneLight>();

        var land = Ground(40, 50, 2, (_, _) => 0).Paint(0x8CC25E);
        // Raised by 0.02 so that the path does not flicker against the land beneath it.
        var path = Ground(4, 40, 1, (_, _) => 0.02f).Paint(0xE3CF9A);
        var hedges = Ball(0.8f, 0.7f, 0.8f).Paint(0x3F7A3A).At(-9, 0.4f, 0).Around(9);
        var trees = Ball(1.6f, 2.2f, 1.6f).Paint(0x4E8F3E).At(11, 2.4f, 12) + Ball(1.8f, 2.4f, 1.8f).Paint(0x5B9C44).At(-12, 2.6f, 18);
        (land + path + hedges + trees).ToModel("Land", Models.Scenery()).SetParent(map);
        var ground = map.AddChild("Ground");
        ground.Layer = (int)eLayerKind.Ground;
        // Only the land goes into the collider; path, hedges and trees have no part in it.
        ground.Add<MeshCollider>().Mesh = land.ToMesh();
        map.Add<NavSurface>();
        // The outline encloses both starting points and each position in the spawn list; whoever
        // moves one of these must keep it inside.
        map.Add<NavRegion>().Outline = [new(-14, -14), new(14, -14), new(14, 22), new(-14, 22)];
        return scene;
    }
}
