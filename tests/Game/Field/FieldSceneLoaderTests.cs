namespace Greenvine.Game.Tests.Field;

/// <summary>Loading a map's scene from its bundle, and what happens when the bundle or its scene is not what a map needs.</summary>
public sealed class FieldSceneLoaderTests : ContentTest, IDisposable
{
    const string MapFailure = "讀取地圖失敗。";

    readonly MasterMapInfo? loadedMaps = MasterData.MapInfo;

    public FieldSceneLoaderTests() => MasterData.MapInfo = new MasterMapInfo
    {
        List = [new() { iAreaID = 1, iStageID = 1 }, new() { iAreaID = 1, iStageID = 2 }, new() { iAreaID = 1, iStageID = 3 }],
    };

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
        Assert.False(loader.IsEndCreateField());
        RunUntil(loader.IsEndCreateField);

        var map = loader.GetFieldRootObj()!;
        Assert.Equal((1, true, 1f), (map.Get<Game_MapArea_Base>()!.GetStageID(), map.IsActive, loader.GetCreateFieldProgress()));
        Assert.NotNull(Scenes.Get("MapArea_01_001"));

        loader.ClearField();
        RunUntil(loader.IsEndClearField);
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
        Assert.False(loader.IsEndCreateField());
        Assert.Null(loader.GetFieldRootObj());
    }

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
        EngineLoop.Step();

        Assert.Same(loader, FieldSceneLoader.Instance);
        Assert.True(second == null);
        loader.Owner.Destroy();
        EngineLoop.Step();
        Assert.Null(FieldSceneLoader.Instance);
    }

    static FieldSceneLoader NewLoader() => new SceneObject("Field").Add<FieldSceneLoader>();

    void PublishMap(int area, int stage, bool withRoot)
    {
        var name = FieldSceneLoader.GetFieldSceneName(area, stage, false);
        // The scene's own roots are the children of the asset's root.
        var scene = new SceneObject(name);
        var root = scene.AddChild("Root");
        if (withRoot)
            root.Add<MapAreaSceneRoot>();
        var map = root.AddChild(name);
        map.Add<Game_MapArea_Base>();
        map.SetActive(false);
        Publish("Scene/MapArea/" + name, Bundle.Encode(name, new SceneAsset { Name = name, Root = scene }));
        scene.DestroyNow();
    }
}
