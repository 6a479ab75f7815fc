/*
 * Builds area 99, stage 1 from code: a scene with flat land, and a spawn list whose fill step adds
 * no rows. Scene hangs everything from one map node under Root, and both the mesh and the spawn
 * list take height 0 everywhere, so they must change together.
 */
using static Greenvine.Content.Shapes;

namespace Greenvine.Content;

/// <summary>The tutorial's glade.</summary>
static class TutorialGlade
{
    [Recipe]
    static void Build(Outputs o)
    {
        o.Scene(FieldSceneLoader.GetFieldAssetPath(TutorialArea, 1, false), () => Scene(TutorialArea, 1));
        SpawnList.Write(o, TutorialArea, 1, (_, _) => 0, _ => { });
    }

    const int TutorialArea = 99;

    /// <summary>
    /// The single arrival point, Spawn0, is given no position, so it stays at the map's origin.
    /// </summary>
    static SceneObject Scene(int area, int stage)
    {
        var scene = new SceneObject("Scene");
        var root = scene.AddChild("Root");
        root.Add<MapAreaSceneRoot>();
        var map = root.AddChild(FieldSceneLoader.GetFieldSceneName(area, stage, false));
        map.Add<Game_MapArea_Base>().m_playerSpawnPosList = [map.AddChild("Spawn0")];
        map.Add<Atmosphere>();
        var sun = map.AddChild("Sun");
        sun.Euler = new Vector3(50, 30, 0);
        sun.Add<SceneLight>();

        // Kept apart from the balls added below, because the collider is made from this shape
        // alone.
        var land = Ground(60, 60, 2, (_, _) => 0).Paint(0x7FBF5A);
        (land + Ball(0.6f, 0.5f, 0.6f).Paint(0x3F7A3A).At(0, 0.3f, 4).Around(7)).ToModel("Land", Models.Scenery()).SetParent(map);
        var ground = map.AddChild("Ground");
        ground.Layer = (int)eLayerKind.Ground;
        ground.Add<MeshCollider>().Mesh = land.ToMesh();
        map.Add<NavSurface>();
        // A square 30 units on a side, half the land's 60.
        map.Add<NavRegion>().Outline = [new(-15, -15), new(15, -15), new(15, 15), new(-15, 15)];

        if (area == TutorialArea)
            return scene;

        var warp = map.AddChild("Warp");
        warp.Position = new Vector3(8, 0, 0);
        warp.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 4, 6) });
        warp.Add<Game_MA_AreaChanger_Warp>().m_jumpStageID = 3 - stage;
        return scene;
    }
}
