/*
 * Loads voice bundles for characters and hands out clips from them. LoadStart runs Load as a
 * routine, which requests the bundles not yet loaded, waits for the bundle manager and registers
 * each main asset in m_vVoiceList, where the lookups find it. Subclasses decide the bundle path.
 * Release drops a character's entry and unloads the bundle.
 */
namespace Greenvine.Game;

/// <summary>The loaded voices of one kind, by character.</summary>
public abstract class VoiceSet
{
    readonly Dictionary<int, Game_Chara_BA_VoiceSet> m_vVoiceList = [];
    [Transient] Routine? m_sLoading;

    public abstract string GetAssetPath(int id);

    /// <summary>One of the character's clips for a line, drawn at random.</summary>
    public virtual SoundClip? GetAudioClip(int chara, int id) => Clips(chara, id) switch
    {
        null or [] => null,
        [var only] => only,
        var clips => clips[Dice.Range(0, clips.Count)],
    };

    public virtual bool IsExist(int chara, int id) => Clips(chara, id) is { Count: > 0 };

    public virtual string GetVoiceFilePath(int charaID) => GetAssetPath(GetVoiceID(charaID));

    /// <summary>
    /// A character without a master record uses its own id as the voice id.
    /// </summary>
    public int GetVoiceID(int charaID) => MasterData.Chara.Load(charaID) is { } chara ? chara.MDL.voice : charaID;

    public void LoadStart(Component root, List<int> charaList) => m_sLoading = root.Run(Load(charaList));

    public void LoadStart(Component root, int chara) => LoadStart(root, [chara]);

    public bool IsLoading() => m_sLoading != null;

    public bool IsLoaded(int chara) => m_vVoiceList.ContainsKey(chara);

    public void Release()
    {
        // Iterates over a copy of the keys, because Release(chara) removes entries from the
        // dictionary during the loop.
        foreach (var chara in m_vVoiceList.Keys.ToList())
            Release(chara);
    }

    public void Release(int chara)
    {
        if (!m_vVoiceList.Remove(chara))
            return;

        var path = GetVoiceFilePath(chara);
        if (AssetBundleManager.IsLoad(path))
            AssetBundleManager.Unload(path, true);
    }

    protected virtual Steps Load(List<int> charaList)
    {
        // Characters whose bundle does not exist are dropped here without a warning.
        var wanted = charaList
            .Select(chara => (Chara: chara, Path: GetVoiceFilePath(chara)))
            .Where(voice => AssetBundleManager.IsExistAsset(voice.Path))
            .ToList();
        foreach (var voice in wanted.Where(voice => !AssetBundleManager.IsLoad(voice.Path)))
            AssetBundleManager.Load(voice.Path);

        while (!AssetBundleManager.IsLoadAll())
            yield return Wait.Frame;

        foreach (var (chara, path) in wanted)
            Register(chara, path);
        m_sLoading = null;
    }

    void Register(int chara, string path)
    {
        // The IsLoaded test lets a character appear twice in the list, or be loaded again, without
        // Add throwing on a duplicate key.
        if (!AssetBundleManager.IsLoad(path))
            Log.Warning("読めないファイルがあった " + path);
        else if (!IsLoaded(chara) && AssetBundleManager.Get(path)?[0] is Game_Chara_BA_VoiceSet voices)
            m_vVoiceList.Add(chara, voices);
    }

    /// <summary>
    /// Null for a character that is not loaded and for an id outside the list, which GetAudioClip
    /// turns into no clip and IsExist into false.
    /// </summary>
    List<SoundClip>? Clips(int chara, int id) =>
        m_vVoiceList.TryGetValue(chara, out var voices) ? voices.voiceList.ElementAtOrDefault(id)?.randomVoiceList : null;
}
