/*
 * Plays voices in two ways. Battle, enemy and system voices come from sets that a Load method must
 * fetch beforehand and a Release method lets go of. Other voices are fetched when asked for: a
 * routine loads the bundle, and PlayBundleVoice plays its clip and ties the bundle to the voice's
 * object. Only the scenario voice is tracked, first as a load and then as an object, so that a new
 * one can cut it off.
 */
namespace Greenvine.Game;

public partial class Sound_Manager
{
    readonly BattleVoice m_sBattleVoice = new();
    readonly EnemyVoice m_sEnemyVoice = new();
    readonly SystemVoice m_sSystemVoice = new();
    [Transient] SceneObject? m_goADVVoice;
    [Transient] Routine? m_sLoadADVVoice;

    /// <summary>
    /// The number is padded to four digits: character 12 gives Sound/Vo/Battle/ch0012_BattleVoice.
    /// </summary>
    public static string BattleVoiceAssetPath(int chara) => $"Sound/Vo/Battle/ch{chara:D4}_BattleVoice";

    public static string SystemVoiceAssetPath(int chara) => $"Sound/Vo/System/ch{chara:D4}_SysVoice";

    /// <summary>
    /// Without an enemy list the enemy voices stay as they are.
    /// </summary>
    public void LoadBattleVoice(List<int> charaList, List<int>? enemyList = null)
    {
        m_sBattleVoice.LoadStart(this, charaList);
        if (enemyList != null)
            m_sEnemyVoice.LoadStart(this, enemyList);
    }

    public bool IsLoadingVoice() => m_sBattleVoice.IsLoading() || m_sEnemyVoice.IsLoading();

    public void ReleaseBattleVoice()
    {
        m_sBattleVoice.Release();
        m_sEnemyVoice.Release();
    }

    /// <summary>
    /// A clip that the set cannot give as null plays nothing, and the caller gets null.
    /// </summary>
    public Sound_OneShot? PlayVoice(int chara, EBattleVoiceID eID) => PlaySound_AudioClip(m_sBattleVoice.GetAudioClip(chara, (int)eID));

    public Sound_OneShot? PlayVoice(eEnemyKind kind, EBattleVoiceID eID) =>
        PlaySound_AudioClip(m_sEnemyVoice.GetAudioClip((int)kind, (int)eID));

    public bool IsExistVoice(int charaDF, EBattleVoiceID eID) => m_sBattleVoice.IsExist(charaDF, (int)eID);

    public void LoadSystemVoice(List<int> charaList) => m_sSystemVoice.LoadStart(this, charaList);

    public void LoadSystemVoice(int chara) => m_sSystemVoice.LoadStart(this, chara);

    public bool IsLoadingSystemVoice() => m_sSystemVoice.IsLoading();

    public bool IsLoadedSystemVoice(int chara) => m_sSystemVoice.IsLoaded(chara);

    public void ReleaseSystemVoice() => m_sSystemVoice.Release();

    public void ReleaseSystemVoice(int chara) => m_sSystemVoice.Release(chara);

    public bool IsExistVoice(int chara, ESystemVoiceID eID) => m_sSystemVoice.IsExist(chara, (int)eID);

    public Sound_OneShot? PlayVoice(int chara, ESystemVoiceID eID) => PlaySound_AudioClip(m_sSystemVoice.GetAudioClip(chara, (int)eID));

    /// <summary>Lets a character speak, or the player's own character when that one has no such line.</summary>
    public Sound_OneShot? PlayWhoVoice(int chara, ESystemVoiceID eID) =>
        PlayVoice(IsExistVoice(chara, eID) ? chara : GameUtil.PlayerCharaID, eID);

    public void PlayVoice(int chara, EOtherVoice eID) => Run(DownloadSystemVoice(chara, eID));

    public void PlayTitleCallVoice()
    {
        var speakers = m_sSoundList.VOICE.viTitleCallList;
        // An empty list has no speaker to pick, so the title stays silent.
        if (speakers.Count > 0)
            PlayVoice(speakers[Dice.Range(0, speakers.Count)], EOtherVoice.eTITLE);
    }

    /// <summary>Plays the clip of a bundle; a scenario voice (<paramref name="adv"/>) cuts off the one before it.</summary>
    public void PlayVoice(string path, bool adv = true)
    {
        // Must come before the new load starts, so that an older voice still loading cannot come
        // in over the new one.
        if (adv)
            StopADVVoice();

        var load = Run(DownloadVoice(path, adv));
        if (adv)
            m_sLoadADVVoice = load;
    }

    /// <summary>
    /// With stopLoad false only the sounding voice is cut; one that is still loading will play when
    /// it is ready.
    /// </summary>
    public void StopADVVoice(bool stopLoad = true)
    {
        if (m_goADVVoice != null)
            m_goADVVoice.Destroy();
        m_goADVVoice = null;
        if (!stopLoad)
            return;

        Stop(m_sLoadADVVoice);
        m_sLoadADVVoice = null;
    }

    /// <summary>
    /// True from the request on, since a voice that is still loading counts.
    /// </summary>
    public bool IsPlayADVVoice() => m_goADVVoice != null || m_sLoadADVVoice != null;

    Steps DownloadSystemVoice(int chara, EOtherVoice eID)
    {
        var path = $"Sound/Vo/ch{chara:D4}/ch{chara:D4}_{(int)eID:D3}";
        if (!AssetBundleManager.IsLoad(path))
            AssetBundleManager.Load(path);
        // The wait also ends once IsLoadAll holds, even if this bundle is not loaded.
        // PlayBundleVoice then logs the path if it finds no clip.
        while (!AssetBundleManager.IsLoad(path) && !AssetBundleManager.IsLoadAll())
            yield return Wait.Frame;

        PlayBundleVoice(path);
    }

    Steps DownloadVoice(string path, bool adv)
    {
        var finished = false;
        // Each voice gets a loader of its own, which the callback removes once it has reported.
        var loader = Owner.Add<AssetLoader>();
        loader.Add(path);
        loader.SetMode(AssetLoader.eFailedProc.Ignore);
        loader.Load(_ =>
        {
            finished = true;
            loader.Kill();
        });
        while (!finished)
            yield return Wait.Frame;

        var voice = PlayBundleVoice(path);
        if (!adv)
            yield break;

        // The object is set before the load is cleared, with no frame between, so IsPlayADVVoice
        // does not drop to false as a found voice passes from loading to playing.
        m_goADVVoice = voice;
        m_sLoadADVVoice = null;
    }

    /// <summary>Plays a loaded bundle's clip; the bundle is released when the voice ends.</summary>
    SceneObject? PlayBundleVoice(string path)
    {
        var voice = MakeAudioObject(false, m_goSound_OneShot, AssetBundleManager.Get(path)?[0] as SoundClip);
        if (voice == null)
        {
            Log.Info("音声が見つからなかった " + path);
            return null;
        }

        // Prepare is bypassed here, so these voices get no delay or reverb and leave
        // LastEffectFrame alone.
        voice.Get<Sound_OneShot>()!.Initialize();
        AssetBundleObserver.Regist(voice, path);
        return voice;
    }
}
