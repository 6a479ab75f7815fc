/*
 * Checks how the bundle manager loads, shares, cancels and drops bundles, and how the loader,
 * master data and asset facade behave beside it. A typical test publishes entries on the content
 * server, checks versions so that the manager knows its lists, asks for loads and steps frames
 * until they are done. The manager is reached through static calls, so the tests ask it directly
 * what is loaded or still referenced. One test of timings registers its lists by hand, without
 * publishing files.
 */
namespace Greenvine.Game.Tests;

public class BundleCacheTests : ContentTest
{
    [Fact]
    public void A_bundle_is_loaded_once_and_stays_until_its_last_reference_is_back()
    {
        Publish("Icon/Leaf", "leaf");

        // The lists are not known yet, so both calls wait for the same check.
        Assert.Null(AssetBundleManager.Load("Icon/Leaf", ["absent"]));
        // A different casing of the last part names the same bundle, whose key and file name end
        // in lower case.
        Assert.Null(AssetBundleManager.Load("Icon/LEAF"));
        RunUntil(() => AssetBundleManager.IsLoad("Icon/leaf"));
        // This form of Single counts only entries equal to the given path, so requests for version
        // lists may be in the log too. Two loads led to one transfer.
        Assert.Single(TakeRequests(), "Icon/leaf.dat");

        var objects = AssetBundleManager.Get("Icon/Leaf")!;
        // Slot 0 holds the bundle's own object, and slot 1 answers the extra name "absent", which
        // the bundle lacks, with null.
        Assert.Equal(("leaf", null), (((TextAsset)objects[0]!).Text, objects[1]));

        AssetBundleManager.Load("Icon/Leaf");
        var holder = AssetBundleObserver.Regist(new SceneObject(), "Icon/Leaf").Owner;
        // The observer on the scene object still holds a reference, so this give-back leaves the
        // bundle loaded. Destroying that object returns the last one.
        AssetBundleManager.Unload("Icon/Leaf", isRemove: true);
        Assert.True(AssetBundleManager.IsLoad("Icon/Leaf"));

        holder.DestroyNow();
        Assert.False(AssetBundleManager.IsExistObjectRefs("Icon/Leaf"));
        // Dropping the cache entry does not empty the array that a caller already holds.
        Assert.NotNull(objects[0]);
    }

    [Fact]
    public void A_scene_change_keeps_only_tables_and_sounds()
    {
        // The last two paths carry the kept words only in their final part, which shows that the
        // start of the path decides.
        string[] paths = ["Master/a", "Sound/Vo/Battle/c", "Sound/Music/b", "Icon/master", "Model/sound"];
        foreach (var path in paths)
            Publish(path, "text");

        CheckVersions();
        Load(paths);
        AssetBundleManager.Get("Icon/master");
        // No frame is stepped before the check, so the sweep has to be finished when Run returns.
        AssetBundleManager.Instance.Run(AssetBundleManager.UnloadForce());

        Assert.Equal([true, true, true, false, false], paths.Select(path => AssetBundleManager.IsLoad(path)));
    }

    [Fact]
    public void Cancelling_during_the_download_leaves_the_bundle_unloaded()
    {
        Publish("Icon/a", "a");
        CheckVersions();

        AssetBundleManager.Load("Icon/a");
        // No frame has run since the load was asked for, so this meets a load still under way.
        // IsLoadAll must still come true for a cancelled load, or the wait would fail.
        AssetBundleManager.Unload("Icon/a", isRemove: true);
        RunUntil(AssetBundleManager.IsLoadAll);

        Assert.False(AssetBundleManager.IsLoad("Icon/a"));
    }

    [Fact]
    public void A_load_under_way_shows_as_loading_and_a_cancel_by_its_key_marks_that_entry_alone()
    {
        Publish("Icon/Kept", "kept");
        Publish("Icon/Dropped", "dropped");
        CheckVersions();
        Assert.False(AssetBundleManager.Instance.IsLoading);

        AssetBundleManager.Load("Icon/Kept");
        AssetBundleManager.Load("Icon/Dropped");
        Assert.True(AssetBundleManager.Instance.IsLoading);

        // The key is taken as it is given, so the path as written finds no entry.
        AssetBundleManager.Cancel("Icon/dropped");
        Assert.Equal((false, true, false),
            (AssetBundleManager.IsCanceled("Icon/kept"), AssetBundleManager.IsCanceled("Icon/dropped"), AssetBundleManager.IsCanceled("Icon/Dropped")));

        RunUntil(AssetBundleManager.IsLoadAll);
        Assert.False(AssetBundleManager.Instance.IsLoading);
        Assert.Equal((true, false), (AssetBundleManager.IsLoad("Icon/Kept"), AssetBundleManager.IsLoad("Icon/Dropped")));
    }

    [Fact]
    public void Version_entries_are_loaded_only_when_every_one_is_and_each_entry_s_objects_count_a_reference()
    {
        var leaf = Publish("Icon/Leaf", "leaf");
        var stem = Publish("Icon/Stem", "stem");
        CheckVersions();
        // An empty set counts as loaded, since no entry in it is missing.
        Assert.True(AssetBundleManager.IsLoad(Array.Empty<VersionData>()));

        Load("Icon/Leaf");
        Assert.Null(AssetBundleManager.Get(stem));
        Assert.False(AssetBundleManager.IsLoad([leaf, stem]));

        Load("Icon/Stem");
        Assert.True(AssetBundleManager.IsLoad([leaf, stem]));
        Assert.Equal("stem", ((TextAsset)AssetBundleManager.Get(stem)![0]!).Text);

        // Each Get by the entry takes a reference: two keep it through one give-back, and no longer.
        AssetBundleManager.Get(stem);
        // The references stand at two, from the Get inside the assertion above and the one just
        // before, so this leaves one and the next Unload leaves none. Load itself adds none that
        // would keep the bundle.
        AssetBundleManager.Unload(stem.path, isRemove: true);
        Assert.True(AssetBundleManager.IsLoad(stem));
        AssetBundleManager.Unload(stem.path, isRemove: true);
        Assert.False(AssetBundleManager.IsExistObjectRefs(stem.path));
        Assert.True(AssetBundleManager.IsLoad(leaf.path));
    }

    [Fact]
    public void A_bundle_that_will_not_open_ends_as_a_failure_that_the_player_can_retry_or_give_up()
    {
        Publish("Icon/good", "good");
        // The listed hash is computed from these same three bytes, so the download passes and only
        // opening the bundle fails.
        Publish("Icon/bad", [1, 2, 3]);
        CheckVersions();
        bool? succeeded = null;
        var loader = new SceneObject().Add<AssetLoader>();
        loader.Add(["Icon/good", "Icon/bad", "Icon/unlisted"]);

        loader.Load(success => succeeded = success, AssetLoader.eFailedProc.ConfirmDialog);
        // Retrying meets the same bytes and brings the dialog back; cancelling the second one ends
        // the load as failed. The good bundle stays loaded.
        Press(AwaitDialog("下載失敗\n確定重新讀取嗎？"));
        Press(AwaitDialog("下載失敗\n確定重新讀取嗎？"), EButtonKind.eCANCEL);
        RunUntil(() => succeeded != null);

        Assert.Equal((false, true), (succeeded, loader.IsEnd));
        Assert.Equal((true, false), (AssetBundleManager.IsLoad("Icon/good"), AssetBundleManager.IsExistObjectRefs("Icon/bad")));
    }

    [Fact]
    public void The_master_data_is_complete_only_when_every_table_is_loaded()
    {
        foreach (var slot in MasterTableSlot.All)
        {
            // The cast below gives null for the other table types, so only the item table gets a
            // row, which the lookup of key 7 relies on later.
            var table = Activator.CreateInstance(slot.TableType)!;
            (table as MasterItemList)?.List.Add(new MasterItem { DF = 7 });
            Publish(slot.Path, Bundle.Encode(Path.GetFileName(slot.Path), table));
        }

        CheckVersions();
        Load([.. MasterTableSlot.All.Select(slot => slot.Path).Where(path => path != "Master/Tips/tips")]);
        // The call answers false for one missing table, yet it has already filled the other slots
        // and started the missing load, since nothing else asks for Tips before the wait below.
        Assert.False(MasterData.LoadAssetBundle());
        Assert.Equal(["Tips"], MasterTableSlot.All.Where(slot => slot.Get() == null).Select(slot => slot.Name));

        RunUntil(AssetBundleManager.IsLoadAll);
        Assert.True(MasterData.LoadAssetBundle());
        Assert.NotNull(MasterData.Item.Load(7));

        MasterData.ReleaseField();
        Assert.Equal(8, MasterTableSlot.All.Count(slot => slot.Get() == null));
    }

    [Fact]
    public void One_table_comes_from_its_loaded_bundle_with_its_key_map_and_a_bundle_not_yet_loaded_gives_nothing_and_a_warning()
    {
        var items = new MasterItemList();
        items.List.Add(new MasterItem { DF = 7, NAME = "癒傷草" });
        Publish("Master/Item/item", Bundle.Encode("item", items));
        Publish("Master/Tips/tips", Bundle.Encode("tips", new MasterTipsList()));
        CheckVersions();
        List<string> warnings = [];
        using var capture = Log.Capture((level, line) =>
        {
            if (level == Log.Level.Warning)
                warnings.Add(line);
        });

        // Asking starts the load: the first answer is empty.
        Assert.False(MasterData.Load<MasterItemList>("Master/Item/item", out var table));
        Assert.Null(table);
        Assert.Contains("ファイルが見つからない Master/Item/item", warnings);

        RunUntil(() => AssetBundleManager.IsLoad("Master/Item/item"));
        Assert.True(MasterData.Load("Master/Item/item", out table));
        // Nothing here builds the key map, so the table must come back from Load ready for Find.
        Assert.Equal("癒傷草", table!.Find(7)!.NAME);

        // A bundle whose first object is another table is no table of the kind asked for.
        Load("Master/Tips/tips");
        Assert.False(MasterData.Load<MasterItemList>("Master/Tips/tips", out var other));
        Assert.Null(other);
    }

    [Fact]
    public void The_facade_finds_only_built_in_resources_and_keeps_a_set_of_entries()
    {
        var facade = new SceneObject().Add<AssetManager>();
        Assert.IsType<SceneObject>(facade.LoadAsset("UI/Dialog", "Dialog_Download"));
        Assert.Null(facade.LoadAsset("UI/Dialog", "Dialog_Nowhere"));
        Assert.False(facade.IsLoad("UI/Dialog", "Dialog_Download"));

        // Asking it to load starts nothing: bundles are asked for at the bundle manager.
        facade.LoadRequest("Icon/Test", "red");
        Assert.True(AssetBundleManager.IsLoadAll());
        Assert.False(AssetBundleManager.IsExistObjectRefs("Icon/Test/red"));
        Assert.False(facade.IsLoad("Icon/Test", "red"));

        var versions = new AssetManager.Version();
        versions.Add(new VersionData { path = "a", raw = true, timing = EAssetDownloadTiming.eLAUNCH });
        // A repeated path is added, not merged, so the list holds two entries for "a" and Find
        // gives the earlier one.
        versions.Add([new() { path = "b", required = 1 }, new() { path = "a", raw = true }, new() { path = "c", raw = true }]);

        Assert.Equal(["a", "b", "a", "c"], versions.list.Select(entry => entry.path));
        Assert.Equal(["b"], versions.GetList(raw: false).Select(entry => entry.path));
        Assert.Equal(["b"], versions.GetRequireList().Select(entry => entry.path));
        Assert.Same(versions.list[0], versions.Find("a"));
        Assert.Single(versions.GetList(EAssetDownloadTiming.eLAUNCH));
    }

    [Fact]
    public void Whether_a_timing_has_bundles_to_load_follows_its_lists_as_they_are_registered_grown_loaded_and_cleared()
    {
        static VersionList Listed(params VersionData[] entries) => new() { count = entries.Length, list = [.. entries] };
        var battle = EAssetDownloadTiming.eBATTLE;
        // These entries are registered but not loaded, so a timing that has one keeps answering
        // true until the lists are cleared.
        AssetBundleManager.RegistVersionInfo(Listed(new VersionData { path = "Icon/first", timing = EAssetDownloadTiming.eFIRST }));
        Assert.False(AssetBundleManager.IsAnyToLoad(battle));
        Assert.True(AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eFIRST));

        // Asked once, a timing's paths are kept: a list registered after, or grown where it is held, is looked through again.
        var later = Listed(new VersionData { path = "Icon/other", timing = EAssetDownloadTiming.eADV });
        AssetBundleManager.RegistVersionInfo(later);
        Assert.False(AssetBundleManager.IsAnyToLoad(battle));
        var direction = new VersionData { path = "Effect/skill_1", timing = battle };
        later.list.Add(direction);
        later.count++;
        // The list has been grown in place, and this registration names the new entry by its path.
        // The answer for battle, false a moment ago, then turns true.
        AssetBundleManager.RegistVersionInfo(direction.path, direction);
        Assert.True(AssetBundleManager.IsAnyToLoad(battle));

        // The last timing that the game names, and one that it does not, as a content file may carry, are asked as the others are.
        var unnamed = (EAssetDownloadTiming)9;
        AssetBundleManager.RegistVersionInfo(Listed(new VersionData { path = "Icon/launch", timing = EAssetDownloadTiming.eLAUNCH },
            new VersionData { path = "Icon/unnamed", timing = unnamed }));
        Assert.True(AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eLAUNCH));
        Assert.True(AssetBundleManager.IsAnyToLoad(unnamed));
        Assert.True(AssetBundleManager.IsAnyToLoad(unnamed));

        // Clearing must drop the kept paths along with the lists, or the timings just answered
        // true would still do so.
        AssetBundleManager.ClearVersionInfo();
        Assert.False(AssetBundleManager.IsAnyToLoad(battle));
        Assert.False(AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eFIRST));
        Assert.False(AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eLAUNCH));
        Assert.False(AssetBundleManager.IsAnyToLoad(unnamed));
    }

    [Fact]
    public void A_battle_s_bundle_counts_as_to_load_until_it_is_loaded_and_again_once_it_is_let_go()
    {
        Publish("Effect/skill_2", "skill", EAssetDownloadTiming.eBATTLE);
        CheckVersions();
        Assert.True(AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eBATTLE));

        Load("Effect/skill_2");
        Assert.False(AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eBATTLE));

        AssetBundleManager.Unload("Effect/skill_2", isRemove: true);
        Assert.True(AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eBATTLE));

        // Loaded again, it is a new entry of the cache, which the next question finds.
        Load("Effect/skill_2");
        Assert.False(AssetBundleManager.IsAnyToLoad(EAssetDownloadTiming.eBATTLE));
    }
}
