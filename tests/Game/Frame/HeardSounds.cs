/*
 * Sets up a Sound_Manager on a scene object by writing its private sound list, player templates
 * and clips directly. Each effect gets a clip object of its own, and Playing finds an effect's id
 * again by looking up the clip that an active one-shot player holds.
 */
using System.Runtime.CompilerServices;

namespace Greenvine.Game.Tests;

/// <summary>A sound service with one clip of a second for each effect named, which tells the effects that are playing.</summary>
sealed class HeardSounds
{
    readonly Dictionary<int, SoundClip?> clips;

    public HeardSounds(params eSoundID[] effects)
    {
        Manager = new Sound_Manager();
        SoundListOf(Manager) = new MasterSoundList();
        OneShotOf(Manager) = BuiltIn.Require<SceneObject>("Sound/Player/OneShot");
        LoopOf(Manager) = BuiltIn.Require<SceneObject>("Sound/Player/Loop");
        var owner = new SceneObject("Sound");
        owner.Add<SoundSource>();
        owner.Add(Manager);
        // Distinct is needed because ToDictionary throws on a repeated key. 22050 samples at 22050
        // per second make one second.
        clips = effects.Distinct().ToDictionary(id => (int)id, SoundClip? (_) => new SoundClip(new float[22050], 22050));
        // Manager and helper share this one dictionary. Playing uses First, so a player whose clip
        // is not in it makes the lookup throw.
        ClipsOf(Manager) = clips;
    }

    public Sound_Manager Manager { get; }

    /// <summary>The effects playing now, in the order they were started.</summary>
    public List<eSoundID> Playing() =>
    [
        .. Manager.Owner.Children.Where(child => child.IsActive && child.Get<Sound_OneShot>() != null)
            .Select(effect => effect.Get<SoundSource>()!.Clip).Select(clip => (eSoundID)clips.First(pair => pair.Value == clip).Key),
    ];

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_sSoundList")]
    static extern ref MasterSoundList SoundListOf(Sound_Manager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_goSound_OneShot")]
    static extern ref SceneObject OneShotOf(Sound_Manager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_goSound_Loop")]
    static extern ref SceneObject LoopOf(Sound_Manager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_acSoundClip")]
    static extern ref Dictionary<int, SoundClip?> ClipsOf(Sound_Manager manager);
}
