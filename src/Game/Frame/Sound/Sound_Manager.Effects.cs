/*
 * Turns an effect id, a file name or a clip into a sounding object. The public methods find the
 * clip, MakeAudioObject clones a player template for it, and Prepare sets the delay and time scale
 * on the clone's player. Null runs through the whole chain: without a clip there is no object, so
 * no player, and the caller gets null. Voices go through the same steps, so the option volume for
 * sounds applies to them too.
 */
namespace Greenvine.Game;

public partial class Sound_Manager
{
    /// <summary>The frame in which an effect or a voice was last asked for.</summary>
    public int LastEffectFrame { get; private set; } = -1;

    /// <summary>Plays an effect after <paramref name="fWaitSec"/> real seconds; gives null when there is nothing to play.</summary>
    public Sound_OneShot? PlaySound(
        eSoundID eID, float fWaitSec = 0, SceneObject? trTemp = null, float fVolume = 1, bool bTimeScale = false) =>
        PlaySound_AudioClip(FindEffect(eID), fWaitSec, trTemp, fVolume, bTimeScale);

    /// <summary>
    /// Looks the name up among the effect rows by exact file path, then plays the row by its id.
    /// </summary>
    public Sound_OneShot? PlaySound(
        string fileName, float fWaitSec = 0, SceneObject? trTemp = null, float fVolume = 1, bool bTimeScale = false)
    {
        if (m_sSoundList.SE.Find(row => row.sFilePath == fileName) is { } effect)
            return PlaySound((eSoundID)effect.iID, fWaitSec, trTemp, fVolume, bTimeScale);

        Log.Warning("存在しないSE : " + fileName);
        return null;
    }

    public Sound_OneShot? PlaySound_AudioClip(
        SoundClip? clip, float fWaitSec = 0, SceneObject? trTemp = null, float fVolume = 1, bool bTimeScale = false)
    {
        // Set before the clip is checked, so a request that finds nothing to play counts as well.
        // Loops do not set it.
        LastEffectFrame = Clock.Frame;
        var audioObject = MakeAudioObject(false, m_goSound_OneShot, clip, fWaitSec, trTemp, fVolume);
        var player = Prepare<Sound_OneShot>(audioObject, fWaitSec, bTimeScale);
        // The flag is read only here, when a one-shot is made; changing it leaves effects that
        // already play as they are.
        if (player != null && m_bReverbFlag)
            player.SetReverb(true);
        return player;
    }

    /// <summary>Starts a loop, which plays until the caller destroys its object.</summary>
    public Sound_Loop? PlayLoopSound(
        eSoundID eID, float fWaitSec = 0, SceneObject? trTemp = null, float fVolume = 1, bool bTimeScale = false) =>
        PlayLoopSound_AudioClip(FindEffect(eID), fWaitSec, trTemp, fVolume, bTimeScale);

    public Sound_Loop? PlayLoopSound_AudioClip(
        SoundClip? clip, float fWaitSec = 0, SceneObject? trTemp = null, float fVolume = 1, bool bTimeScale = false) =>
        Prepare<Sound_Loop>(MakeAudioObject(true, m_goSound_Loop, clip, fWaitSec, trTemp, fVolume), fWaitSec, bTimeScale);

    public SceneObject? MakeAudioObject(
        bool loopFlag, SceneObject template, SoundClip? clip, float fWaitSec = 0, SceneObject? trTemp = null, float fVolume = 1,
        bool bTimeScale = false)
    {
        if (clip == null || template.Get<SoundSource>() == null)
            return null;

        // The place lends only its position and rotation. The copy goes below the manager, where
        // StopSoundAll and UpdateVolume look for players.
        var place = trTemp != null ? trTemp : Owner;
        var copy = template.Clone(place.Position, place.Rotation, Owner);
        var source = copy.Get<SoundSource>()!;
        source.Clip = clip;
        source.Loop = loopFlag;
        // The player's option scales the caller's volume: an option of 0.5 and a volume of 0.8
        // give 0.4.
        source.Volume = Options.GetSound_Volume(DB_OptionData.eSoundKind.Sound) * fVolume;
        return copy;
    }

    /// <summary>
    /// Ends loops and voices too, since Sound_Loop derives from Sound_OneShot and voices are clones
    /// of the one-shot template.
    /// </summary>
    public void StopSoundAll()
    {
        foreach (var effect in Owner.GetAllBelow<Sound_OneShot>(includeInactive: true))
            effect.Owner.Destroy();
    }

    public void SetReverb(bool enabled) => m_bReverbFlag = enabled;

    static T? Prepare<T>(SceneObject? audioObject, float delay, bool followsTimeScale) where T : Sound_OneShot
    {
        if (audioObject == null)
            return null;

        // The template must carry a T, as the result is used unchecked.
        var player = audioObject.Get<T>()!;
        player.Initialize();
        player.SetPlayTiming(delay);
        player.SetTimeScale(followsTimeScale);
        return player;
    }

    /// <summary>
    /// None gives null silently, and an unknown id gives null with a warning. A listed effect
    /// without a built-in file is stored as null, so it gives null without a warning.
    /// </summary>
    SoundClip? FindEffect(eSoundID id)
    {
        if (!m_acSoundClip.TryGetValue((int)id, out var clip) && id != eSoundID.None)
            Log.Warning("存在しないSE : " + id);
        return clip;
    }
}
