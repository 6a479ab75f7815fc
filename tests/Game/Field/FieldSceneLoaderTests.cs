/*
 * Runs a map scene through its whole life: published as a bundle, loaded by FieldSceneLoader,
 * switched on, and unloaded again. PublishMap builds a small scene, encodes it and destroys the
 * source; CheckVersions must follow before a loader can ask for it. Creating and clearing are
 * spread over frames, so tests start them and then run until the matching IsEnd method says yes.
 * Further tests take the same road through Game_Field_Manager, where an area in hard mode swaps
 * materials, and check the loader's single instance. The master map table is static, so it is
 * replaced for each test and put back in Dispose.
 */
namespace Greenvine.Game.Tests.Field;

/// <summary>Loading a map's scene from its bundle, and what happens when the bundle or its scene is not what a map needs.</summary>
public sealed class FieldSceneLoaderTests : ContentTest, IDisposable
{
    const string MapFailure = "讀取地圖失敗。";

    /// <summary>
    /// Field initializers run before the constructor body, so this holds the old table before the
    /// constructor replaces it.
    /// </summary>
    readonly MasterMapInfo? loadedMaps = MasterData.MapInfo;

    public FieldSceneLoaderTests() => MasterData.MapInfo = new MasterMapInfo
    {
        List = [new() { iAreaID = 1, iStageID = 1 }, new() { iAreaID = 1, iStageID = 2 }, new() { iAreaID = 1, iStageID = 3 }],
    };

    /// <summary>
    /// The area is padded to two digits and the stage to three, and longer numbers are written in
    /// full: 12 and 34 give 12_034, 123 and 4567 stay as they are. A dungeon adds _Dun at the end.
    /// </summary>
    [Theory]
    [InlineData(12, 34, false, "Scene/MapArea/MapArea_12_034")]
    [InlineData(3, 1, true, "Scene/MapArea/MapArea_03_001_Dun")]
    [InlineData(123, 4567, false, "Scene/MapArea/MapArea_123_4567")]
    public void A_map_is_named_by_its_area_and_stage(int area, int stage, bool isDungeon, string path) =>
        Assert.Equal(path, FieldSceneLoader.GetFieldAssetPath(area, stage, isDungeon));

    [Fact]
    public void A_map_scene_is_loaded_its_inactive_map_switched_on_and_then_unloaded_with_its_bundle()
    {
        PublishMap(1, 1, withRoot: true);
        CheckVersions();
        var loader = NewLoader();

        // Nothing was loaded yet, so a clear ends at once.
        loader.ClearField();
        RunUntil(loader.IsEndClearField);

        loader.CreateField(1, 1, null, null);
        // The call merely starts the loading, so a caller must wait for IsEndCreateField before it
        // asks for the root.
        Assert.False(loader.IsEndCreateField());
        RunUntil(loader.IsEndCreateField);

        var map = loader.GetFieldRootObj()!;
        // PublishMap stores the map inactive, so being active here is the loader's doing.
        Assert.Equal((1, true, 1f), (map.Get<Game_MapArea_Base>()!.GetStageID(), map.IsActive, loader.GetCreateFieldProgress()));
        Assert.NotNull(Scenes.Get("MapArea_01_001"));

        loader.ClearField();
        RunUntil(loader.IsEndClearField);
        // Clearing has to let go of four things: the scene, the scene root's static instance, the
        // loader's own root object and the reference to the bundle. One that stayed behind could
        // be taken for part of the next map.
        Assert.Null(Scenes.Get("MapArea_01_001"));
        Assert.Null(MapAreaSceneRoot.Instance);
        Assert.Null(loader.GetFieldRootObj());
        Assert.False(AssetBundleManager.IsExistObjectRefs("Scene/MapArea/MapArea_01_001"));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(1, 3)]
    [InlineData(1, 9)]
    public void A_map_that_cannot_be_shown_is_reported_instead_of_keeping_the_loading_screen(int area, int stage)
    {
        // Stage 2's scene lacks its root, stage 3's bundle holds no scene, and stage 9 has no map record.
        PublishMap(1, 2, withRoot: false);
        Publish("Scene/MapArea/MapArea_01_003", "not a scene");
        CheckVersions();
        var loader = NewLoader();

        loader.CreateField(area, stage, null, null);

        AwaitDialog(MapFailure);
        // A failed load does not count as finished, so a caller that waits for the end learns of
        // the failure through the dialog alone.
        Assert.False(loader.IsEndCreateField());
        Assert.Null(loader.GetFieldRootObj());
    }

    [Fact]
    public void The_field_builds_a_map_in_another_world_s_look_under_its_spawner_root_and_fades_that_look_as_the_player_walks_north()
    {
        var loadedAreas = MasterData.AreaInfo;
        // The area's iHardMode of 1 is what turns on the state's hard mode when the field changes
        // to this map.
        MasterData.AreaInfo = new MasterAreaInfo { List = [new() { iAreaId = 1, iHardMode = 1 }] };
        var (opaque, clear) = (new Material(ShaderNames.Unlit), new Material(ShaderNames.Transparent));
        var preload = new SceneObject("Preload").Add<Game_PreloadData>();
        (preload.m_useAnotherWorldMaterial, preload.m_matArray_AnotherWorld) = (true, [opaque, clear]);
        var ground = new Texture(2, 2) { Name = "Ground" };
        PublishMap(1, 1, withRoot: true, new Material(ShaderNames.Unlit) { MainTexture = ground });
        CheckVersions();
        var state = new SceneObject("State").Add<GameStateManager>();
        try
        {
            var field = new SceneObject("Field").Add<Game_Field_Manager>();
            var spawners = field.GetSpawnerRoot();
            Assert.Equal(("SpawnerMng", true), (spawners.Name, spawners.Get<Game_Spawner_Manager>() != null));
            Assert.Same(field.GetFieldRootTransform(eAreaKind.MapArea), spawners.Parent);

            field.ChangeField_MapArea(1, 1);
            Assert.Equal((false, true), (field.IsEndCreateField(), state.IsHardMode));
            RunUntil(field.IsEndCreateField);

            // The swapped material takes its shader from the preloaded one and its texture from
            // the map's own. It is a copy, so setting a ratio on it leaves the preloaded material
            // untouched.
            var swapped = field.GetCurrentMapArea()!.Owner.GetBelow<Renderer>()!.SharedMaterials[0];
            Assert.Equal((ShaderNames.Unlit, "Ground"), (swapped.ShaderName, swapped.MainTexture?.Name));
            Assert.NotSame(opaque, swapped);

            // Without a player the look stays as it is.
            field.ChangeMatRatio();
            // The second argument is the answer for a property that is not set, so -1 proves that
            // nothing was written.
            Assert.Equal(-1, swapped.GetFloat("_Ratio", -1));
            var player = new SceneObject("Player").Add<Game_Chara_MA_Player>();
            // The three places fit 1 - z / 10 held between 0 and 1: 2.5 gives 0.75, -3 would give
            // 1.3 and is held at 1, and 20 would give -1 and is held at 0.
            foreach (var (z, ratio) in new[] { (2.5f, 0.75f), (-3f, 1f), (20f, 0f) })
            {
                player.Owner.Position = new Vector3(4, 0, z);
                field.ChangeMatRatio();
                Assert.Equal(ratio, swapped.GetFloat("_Ratio"), 3);
            }
            player.Owner.SetActive(false);
        }
        finally
        {
            MasterData.AreaInfo = loadedAreas;
        }
    }

    /// <summary>
    /// Body is asked for with the Mob group and still gets the single body material. Face gets the
    /// second of the face materials, picked by the part.
    /// </summary>
    [Fact]
    public void The_preloaded_character_material_is_the_body_s_first_for_the_body_and_the_face_s_by_its_part_otherwise()
    {
        var (body, face0, face1) = (new Material(ShaderNames.Toon), new Material(ShaderNames.Toon), new Material(ShaderNames.Toon));
        var preload = new SceneObject("Preload").Add<Game_PreloadData>();
        (preload.m_charaMatArray_Body, preload.m_charaMatArray_Face) = ([body], [face0, face1]);

        Assert.Same(body, preload.GetMaterial(Game_Chara_Base.eCharaShaderGroupKind.Mob, Game_Chara_Base.eCharaShaderPartKind.Body));
        Assert.Same(face1, preload.GetMaterial(Game_Chara_Base.eCharaShaderGroupKind.Normal, Game_Chara_Base.eCharaShaderPartKind.Face));
    }

    /// <summary>
    /// This hides the base method instead of overriding it. Naming IDisposable again on the class
    /// makes a call through the interface land here, so the base clean-up has to be called by hand.
    /// </summary>
    public new void Dispose()
    {
        MasterData.MapInfo = loadedMaps!;
        base.Dispose();
    }

    [Fact]
    public void There_is_one_loader_a_second_one_goes_and_none_is_left_once_it_is_destroyed()
    {
        Assert.Null(FieldSceneLoader.Instance);
        var loader = NewLoader();
        var second = NewLoader();
        // Both the second loader's going and the later Destroy are seen after a step of the loop.
        // The first loader must remain the instance, and the second then compares equal to null
        // although the variable still holds it.
        EngineLoop.Step();

        Assert.Same(loader, FieldSceneLoader.Instance);
        Assert.True(second == null);
        loader.Owner.Destroy();
        EngineLoop.Step();
        Assert.Null(FieldSceneLoader.Instance);
    }

    static FieldSceneLoader NewLoader() => new SceneObject("Field").Add<FieldSceneLoader>();

    /// <summary>
    /// Builds and publishes a non-dungeon map. Leaving out withRoot makes a scene without
    /// MapAreaSceneRoot, which the loader must refuse, and ground adds a renderer whose material
    /// can be swapped.
    /// </summary>
    void PublishMap(int area, int stage, bool withRoot, Material? ground = null)
    {
        var name = FieldSceneLoader.GetFieldSceneName(area, stage, false);
        // The scene's own roots are the children of the asset's root.
        var scene = new SceneObject(name);
        var root = scene.AddChild("Root");
        if (withRoot)
            root.Add<MapAreaSceneRoot>();
        var map = root.AddChild(name);
        map.Add<Game_MapArea_Base>();
        if (ground != null)
            map.AddChild("Ground").Add(new MeshRenderer { SharedMaterials = [ground] });
        map.SetActive(false);
        Publish("Scene/MapArea/" + name, Bundle.Encode(name, new SceneAsset { Name = name, Root = scene }));
        // The source objects go at once after encoding, so that what a test finds later comes from
        // the bundle.
        scene.DestroyNow();
    }
}
