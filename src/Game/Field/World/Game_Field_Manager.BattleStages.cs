/*
 * Loads the battle stages that belong to the current area or dungeon and keeps them by number.
 * LoadBattleStages lists the wanted paths, marks those already loaded as kept, drops the others,
 * loads what is missing and places a copy of each under one list object. Each stage remembers its
 * bundle path in m_ABpath, by which later loads recognise it and release it. GetCurrentBattleArea
 * falls back to another loaded stage, so a missing number still yields one if any exists.
 */
namespace Greenvine.Game;

public partial class Game_Field_Manager
{
    const string BattleFolder = "Game/Field/BattleArea/";
    const int MostBattleStages = 4;

    /// <summary>The loaded stages by their number.</summary>
    readonly Dictionary<int, Game_BattleArea_Base> m_battleMainObj = [];

    /// <summary>Loads the battle stages of the current area or dungeon in the background.</summary>
    public void MakeField_BattleArea() => Run(LoadBattleStages());

    /// <summary>The stage of that number, or else any that is loaded.</summary>
    public Game_BattleArea_Base? GetCurrentBattleArea(int areaKind = 1) =>
        m_battleMainObj.TryGetValue(areaKind, out var stage) ? stage : m_battleMainObj.Values.FirstOrDefault(other => other != null);

    static Dictionary<int, string> BattleStagePaths()
    {
        var dungeon = RealtimeView_MultiPlay.CurrentDungeon;
        // A dungeon with a backdrop of its own has just this one stage, under number 1.
        if (dungeon?.Info?.strBattleBG is { Length: > 0 } backdrop)
            return new() { [1] = BattleFolder + backdrop };

        var area = Game_Manager.AreaID == HubExits.TutorialArea ? 1 : Game_Manager.AreaID;
        var prefix = BattleFolder + (dungeon != null ? "BattleArea_Dun" : "BattleArea_");
        // Area 3 and number 2 give BattleArea_0030002, or BattleArea_Dun0030002 in a dungeon. Not
        // every number need exist, as AddBAPathDic leaves out paths without an asset.
        return Enumerable.Range(1, MostBattleStages).ToDictionary(number => number, number => $"{prefix}{area:D3}{number:D4}");
    }

    void ShowBattleStage(int number)
    {
        var stage = GetCurrentBattleArea(number);
        if (stage == null)
            return;

        stage.Owner.SetActive(true);
        GetCurrentBattleArea(1)!.LoadObj();
    }

    Steps LoadBattleStages()
    {
        Dictionary<int, string> paths = [];
        foreach (var (number, path) in BattleStagePaths())
            AddBAPathDic(number, path, paths);
        if (m_fieldMainObj[(int)eAreaKind.BattleArea] == null)
            m_fieldMainObj[(int)eAreaKind.BattleArea] = GetFieldRootTransform(eAreaKind.BattleArea)!.AddChild("BattleAreaList");
        // With nothing new to load, the routine ends here and the loaded stages stay as they are.
        if (paths.Count == 0)
            yield break;

        var list = m_fieldMainObj[(int)eAreaKind.BattleArea];
        // Must follow the marking in AddBAPathDic, or stages that are still wanted would be
        // dropped. Old bundles are released before new ones are requested.
        DropUnkeptStages();
        var loader = Add<AssetLoader>();
        loader.Add(paths.Values);
        loader.Load(null, AssetLoader.eFailedProc.CallBack, RetryCallback);
        yield return Wait.Until(() => loader.IsEnd);

        loader.Kill();
        if (!loader.IsSuccess)
            FailedCallback();
        else if (list != null)
            foreach (var (number, path) in paths)
                PlaceBattleStage(list, number, path);
    }

    void AddBAPathDic(int areaKind, string path, Dictionary<int, string> pathDic)
    {
        if (pathDic.ContainsValue(path) || !AssetBundleManager.IsExistAsset(path))
            return;

        // Matched by path and not by number, so a stage already loaded is kept under its old
        // number and not loaded twice.
        var loaded = m_battleMainObj.Values.FirstOrDefault(stage => stage != null && stage.m_ABpath == path);
        if (loaded != null)
            loaded.m_isRemain = true;
        else
            pathDic.Add(areaKind, path);
    }

    void DropUnkeptStages()
    {
        // ToList makes a copy to walk through, as the loop removes entries from the dictionary.
        foreach (var (number, stage) in m_battleMainObj.Where(entry => entry.Value != null && !entry.Value.m_isRemain).ToList())
        {
            AssetBundleManager.Unload(stage.m_ABpath);
            stage.Owner.Destroy();
            m_battleMainObj.Remove(number);
        }
    }

    void PlaceBattleStage(SceneObject list, int number, string path)
    {
        var template = AssetBundleManager.Get<SceneObject>(path);
        if (template == null || template.Get<Game_BattleArea_Base>() == null)
        {
            // An asset without the stage component is no use, so its load is undone and the number
            // stays as it was.
            AssetBundleManager.Unload(path);
            return;
        }

        // A kept stage may still hold this number, and its object would be left behind once the
        // entry is overwritten.
        if (m_battleMainObj.TryGetValue(number, out var replaced) && replaced != null)
            replaced.Owner.Destroy();

        var copy = template.Clone(list);
        copy.ResetPlacement();
        copy.SetActive(true);
        AssetBundleObserver.Regist(copy, path);
        m_battleMainObj[number] = copy.Get<Game_BattleArea_Base>()!;
        m_battleMainObj[number].m_ABpath = path;
        MatChange(copy);
    }
}
