/*
 * Takes the player from a cleared extra quest back to the lobby in one sequence, Execute, which
 * Init starts. It blacks out, loads the result scene beside the field, hides the field and waits
 * for ExqResult.Play to end. Then it runs the finish callback, unloads the result scene, shows the
 * field again, leaves the dungeon and passes the return room's name to ExtraQuestManager, and at
 * last destroys its own object. FindField gathers the references that both the hiding and the
 * restoring use.
 */
namespace Greenvine.Game;

/// <summary>Between a clear and the lobby: lays the result scene over the field, leaves the dungeon and sends the player home.</summary>
public class ExqResultObserver : Component
{
    const float Fade = 0.5f;
    const int HiddenLayer = 1;

    [Transient] SceneObject? m_uiRoot;
    [Transient] KRN.DungeonManager? m_dungeonManager;
    [Transient] Game_Spawner_Manager? m_spawnerManager;
    [Transient] MapAreaSceneRoot? m_mapAreaSceneRoot;
    [Transient] Game_Chara_MA_MultiPlay[] m_charas = [];
    /// <summary>
    /// Keeps the layer of the last character visited and gives it back to the whole group, which
    /// relies on their sharing one layer.
    /// </summary>
    int m_charaLayer;
    [Transient] Action? m_onFinish;

    public void Init(Action? onFinish)
    {
        m_onFinish = onFinish;
        Run(Execute());
    }

    Steps Execute()
    {
        LoadingManager.Enable(Fade);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);
        yield return Scenes.Load(ExqResult.SceneName, additive: true);

        // Needs the result scene loaded, so that its UiRoot can be told from the field's, and has
        // to come before ShowField, which works on what it finds.
        FindField();
        ShowField(false);
        foreach (var chara in m_charas)
        {
            m_charaLayer = chara.Owner.Layer;
            Util.SetLayerRecursively(chara.Owner, HiddenLayer);
        }

        LoadingManager.Disable(Fade);
        // Without a result screen in the scene the sequence goes straight on to the return.
        var result = ResultScreen();
        if (result != null)
            yield return Wait.For(result.Play(this));

        LoadingManager.Enable(Fade);
        yield return Wait.Until(() => LoadingManager.IsBlackOut);
        var finish = m_onFinish;
        // Emptied before the call, so the callback cannot be invoked a second time through this
        // field.
        m_onFinish = null;
        finish?.Invoke();
        yield return Scenes.Unload(ExqResult.SceneName);

        ShowField(true);
        foreach (var chara in m_charas)
        {
            // Characters may have been destroyed while the result was showing.
            if (chara != null)
                Util.SetLayerRecursively(chara.Owner, m_charaLayer);
        }

        yield return Wait.For(LeaveDungeon());
        var quests = ExtraQuestManager.Instance;
        Game_MA_GateManager.RequestJump(-1, -1, 0);
        if (quests != null)
        {
            var gateMap = Game_UI_GateMap.IsExist ? Game_UI_GateMap.Instance : null;
            quests.ExecEnterExtraQuestWaitUntilEnterAcademy(gateMap != null ? gateMap.OnCloseExtraQuest : null, quests.m_returnRoomName);
        }

        LoadingManager.Disable(Fade);
        Owner.Destroy();
    }

    static ExqResult? ResultScreen() => Scenes.Get(ExqResult.SceneName) is { } scene
        ? scene.Roots.Select(root => root.GetBelow<ExqResult>(includeInactive: true)).FirstOrDefault(found => found != null)
        : null;

    void FindField()
    {
        var resultScene = Scenes.Get(ExqResult.SceneName);
        var field = Game_Manager.GetInst();
        var fieldScene = field != null ? Scenes.Of(field.Owner) : null;
        // Several scenes can hold a UiRoot; the one wanted shares a scene with Game_Manager and is
        // not in the result scene.
        var ui = Scenes.FindAll<UiRoot>(includeInactive: true).Find(root => Scenes.Of(root.Owner) is var scene && scene != resultScene && scene == fieldScene);
        m_uiRoot = ui != null ? ui.Owner : null;
        m_dungeonManager = Scenes.Find<KRN.DungeonManager>(includeInactive: true);
        m_spawnerManager = Scenes.Find<Game_Spawner_Manager>(includeInactive: true);
        m_mapAreaSceneRoot = Scenes.Find<MapAreaSceneRoot>(includeInactive: true);
        m_charas = [.. Scenes.FindAll<Game_Chara_MA_MultiPlay>(includeInactive: true)];
    }

    void ShowField(bool show)
    {
        // Parts that were not found are null and skipped, so a field without, say, a spawner still
        // hides and shows.
        foreach (var root in (SceneObject?[])[m_uiRoot, HolderOf(m_dungeonManager), HolderOf(m_spawnerManager), HolderOf(m_mapAreaSceneRoot)])
        {
            if (root != null)
                root.SetActive(show);
        }

        // The always-shown root stays: the clear scenario and the result's dialogs are drawn there.
        Game_UI_Common.Instance.m_trCancelEnableRoot.SetActive(show);
    }

    static SceneObject? HolderOf(Component? component) => component != null ? component.Owner : null;

    /// <summary>A refused leave goes on all the same; waiting for it would hold a black screen for ever.</summary>
    static Steps LeaveDungeon()
    {
        var quests = ExtraQuestManager.Instance;
        if (quests == null)
            yield break;

        // Outside a dungeon there is nothing to ask the server, so the flag is set directly and
        // the steps end.
        if (!RealtimeView_MultiPlay.IsDungeon)
        {
            quests.IsAlreadyLeaveDungeon = true;
            yield break;
        }

        // The response is ignored and LeaveDungeonCallBack runs either way; the wait below ends
        // once IsAlreadyLeaveDungeon is true. CurrentCharaData has to exist whenever IsDungeon
        // holds.
        NetworkManager.DungeonLeave(RealtimeView_MultiPlay.CurrentCharaData!.DungeonID, _ => quests.LeaveDungeonCallBack());
        yield return Wait.Until(() => quests.IsAlreadyLeaveDungeon);
    }
}
