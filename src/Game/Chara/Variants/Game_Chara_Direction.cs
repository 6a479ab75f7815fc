/*
 * Play starts the routine PlayDirection, which loads the voices if wanted, requests the direction
 * and the clip set, waits for both, installs the clips and performs the commands. m_bPlayDirection
 * marks the run and turns a second Play away. The bundle paths, the voice object and the voice
 * flag are kept in fields so that ReleaseResource can give them back when the model is rebuilt or
 * destroyed.
 */
namespace Greenvine.Game;

/// <summary>A character model that can perform a victory direction: clips, faces and a voice line.</summary>
public partial class Game_Chara_Direction : Game_Chara_Base
{
    protected const float FadeSeconds = 0.2f;

    const int FallbackDirectionChara = 1;
    const int FallbackClipSetChara = 0;

    protected string? m_sCharaDirectionPath;
    protected string? m_sCharaBattleAnimPath;
    /// <summary>
    /// Lowered in three places: at the end of the routine, on disable and on rebuilding. A stopped
    /// routine does not reach its own last line.
    /// </summary>
    protected bool m_bPlayDirection;
    protected bool m_bUseVO;
    protected Sound_OneShot? m_sPlayVO;

    /// <summary>
    /// The character whose voices were loaded here, which may differ from the one the model shows.
    /// </summary>
    int m_voiceChara;

    public bool IsPlayingDirection => m_bPlayDirection;

    public override void MakeCharaObject(
        MakeCharaData data, bool springFlag = false, bool ignoreOptionParts = false, eAnimator anim = eAnimator.EnumMax)
    {
        // The routine has to stop before its bundles are released, or it would go on waiting for
        // them or using them.
        StopRoutines();
        m_bPlayDirection = false;
        ReleaseResource();
        base.MakeCharaObject(data, springFlag, ignoreOptionParts, anim);
    }

    public void Play(Clip clip)
    {
        if (m_targetLegacyAnim == null)
            return;

        m_targetLegacyAnim.Add(clip);
        m_targetLegacyAnim.DefaultClip = clip;
        m_targetLegacyAnim.CrossFade(clip.Name, FadeSeconds);
        BlendMacho();
    }

    public bool Play(int voiID, bool returnMotion) => Play(m_makeCharaData.charaId, voiID, returnMotion);

    public bool PlaySilent(bool returnMotion) => Play(0, returnMotion);

    /// <summary>
    /// True means that the direction was started, not that it has finished; IsPlayingDirection
    /// tells that. A voice number of 0 or less plays without voice, which is how PlaySilent works.
    /// </summary>
    public bool Play(int charaID, int voiID, bool returnMotion)
    {
        if (m_bPlayDirection || Owner == null || !Owner.IsActiveInHierarchy)
            return false;

        Run(PlayDirection(charaID, voiID, returnMotion));
        return true;
    }

    public void ReleaseResource()
    {
        Release(ref m_sCharaBattleAnimPath);
        Release(ref m_sCharaDirectionPath);
        if (m_sPlayVO != null)
            m_sPlayVO.Owner.Destroy();
        // Voices that were already loaded before the direction are not marked by m_bUseVO, so they
        // are left in place.
        if (m_bUseVO)
            Sound_Manager.GetInst().ReleaseSystemVoice(m_voiceChara);
        m_bUseVO = false;
    }

    // Hiding the model ends its routines, and with them the direction.
    protected override void OnDisable() => m_bPlayDirection = false;

    protected override void OnDestroy() => ReleaseResource();

    protected virtual Steps PlayDirection(int charaID, int voID, bool returnMotion)
    {
        m_bPlayDirection = true;
        if (voID > 0)
            yield return Run(LoadVoices(charaID));

        // The fields serve the release, while the local copies keep the wait below working on the
        // same two paths.
        var directionPath = m_sCharaDirectionPath = Request(CharaDefine.GetVictoryDirectionPath, charaID, FallbackDirectionChara);
        var clipSetPath = m_sCharaBattleAnimPath = Request(CharaDefine.GetBattleAnimPath, charaID, FallbackClipSetChara);
        while (!AssetBundleManager.IsLoad(directionPath) || !AssetBundleManager.IsLoad(clipSetPath))
            yield return Wait.Frame;

        if (voID > 0)
            m_sPlayVO = Sound_Manager.GetInst().PlayVoice(charaID, (ESystemVoiceID)voID);
        // A bundle whose first asset is no MasterCinema gives null; the clips are then still
        // installed, but no commands run.
        var direction = AssetBundleManager.Get(directionPath) is [MasterCinema cinema, ..] ? cinema : null;
        yield return Wait.Frame;

        // Must precede Perform, which finds clips by name in the player.
        InstallClips(clipSetPath);
        yield return Wait.Frame;

        if (direction != null && m_targetLegacyAnim != null)
            yield return Run(Perform(direction, m_targetLegacyAnim, returnMotion));
        m_bPlayDirection = false;
    }

    Steps LoadVoices(int charaID)
    {
        // A load already under way is waited out first, since it may be bringing in these very
        // voices.
        while (Sound_Manager.GetInst().IsLoadingSystemVoice())
            yield return Wait.Frame;
        if (Sound_Manager.GetInst().IsLoadedSystemVoice(charaID))
            yield break;

        Sound_Manager.GetInst().LoadSystemVoice(charaID);
        while (Sound_Manager.GetInst().IsLoadingSystemVoice())
            yield return Wait.Frame;
        (m_bUseVO, m_voiceChara) = (true, charaID);
    }

    void InstallClips(string path)
    {
        if (m_targetLegacyAnim == null || AssetBundleManager.Get(path) is not [SceneObject holder, ..])
            return;

        // The clips come from the requested character's set, but are fitted with the data of the
        // model that is shown.
        if (holder.Get<BA_AnimeSet>() is var clips && clips != null)
            clips.SetCharaAnimeSet(m_targetLegacyAnim, m_makeCharaData);
    }

    /// <summary>
    /// Takes the character's own bundle if version info lists it, and the fallback's otherwise: a
    /// character 42 without a direction gets that of character 1, and without a clip set that of
    /// character 0. Loading is only begun here; PlayDirection waits for it.
    /// </summary>
    static string Request(Func<int, string> pathOf, int charaID, int fallbackID)
    {
        var path = pathOf(AssetBundleManager.GetVersionInfo(pathOf(charaID)) != null ? charaID : fallbackID);
        if (!AssetBundleManager.IsLoad(path))
            AssetBundleManager.Load(path);
        return path;
    }

    static void Release(ref string? path)
    {
        if (!string.IsNullOrEmpty(path))
            AssetBundleManager.Unload(path, true);
        // Clearing the field keeps a second release from unloading the same path again.
        path = null;
    }
}
