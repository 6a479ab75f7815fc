/*
 * Checks that the sound manager loads an effect's clip from its file at first play and reuses it
 * for one-shot and looped playback. The constructor points the shared BuiltIn.Folder at a
 * temporary directory, where the test writes the effect's file, and Dispose puts the old folder
 * back. The accessors at the end fill the manager's fields before it is added to its owner.
 */
using System.Runtime.CompilerServices;

namespace Greenvine.Game.Tests;

[Collection("Engine")]
public sealed class SoundEffectTests : IDisposable
{
    /// <summary>
    /// Read when the field is initialised, before the constructor body replaces the static folder.
    /// </summary>
    readonly string folder = BuiltIn.Folder;

    public SoundEffectTests()
    {
        EngineLoop.Clear();
        Log.Enabled = false;
        BuiltIn.Folder = Directory.CreateTempSubdirectory("greenvine-sound").FullName;
    }

    public void Dispose()
    {
        EngineLoop.Clear();
        // The path is read from BuiltIn.Folder, so deleting must come before restoring; the other
        // way round it would delete the real folder.
        Directory.Delete(BuiltIn.Folder, recursive: true);
        BuiltIn.Folder = folder;
    }

    [Fact]
    public void An_effect_is_read_from_its_file_when_first_played_and_its_clip_kept_from_then_on()
    {
        // A fresh key in both paths keeps a clip remembered under a path from an earlier run from
        // being found here.
        var key = Guid.NewGuid().ToString("N");
        var manager = new Sound_Manager();
        SoundListOf(manager) = new MasterSoundList
        {
            SE = [new SoundData { iID = (int)eSoundID.UI_Decide, sFilePath = "decide" + key }, new SoundData { iID = (int)eSoundID.UI_Cancel, sFilePath = "cancel" + key }],
        };
        OneShotOf(manager) = BuiltIn.Require<SceneObject>("Sound/Player/OneShot");
        LoopOf(manager) = BuiltIn.Require<SceneObject>("Sound/Player/Loop");
        var owner = new SceneObject("Sound");
        owner.Add<SoundSource>();
        owner.Add(manager);

        // The file comes only after the manager has started: an effect read at start would have found nothing to play.
        var file = Path.Combine(BuiltIn.Folder, BuiltIn.FileOf("Sound/Sound/decide" + key));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Bundle.Encode("decide" + key, new SoundClip(new float[300], 8000)));
        var first = ClipOf(manager.PlaySound(eSoundID.UI_Decide));
        Assert.Equal(300, first?.FrameCount);

        // Spoilt, the file is not read again: the clip played first plays on.
        File.WriteAllBytes(file, [1, 2, 3]);
        Assert.Same(first, ClipOf(manager.PlaySound(eSoundID.UI_Decide)));
        Assert.Same(first, ClipOf(manager.PlayLoopSound(eSoundID.UI_Decide)));

        // A listed effect without a file, and an effect the list does not name, play nothing.
        Assert.Null(manager.PlaySound(eSoundID.UI_Cancel));
        Assert.Null(manager.PlaySound(eSoundID.field_000));
    }

    /// <summary>
    /// Gives null both when nothing was played and when the player's source has no clip.
    /// </summary>
    static SoundClip? ClipOf(Component? player) => player == null ? null : player.Get<SoundSource>()!.Clip;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_sSoundList")]
    static extern ref MasterSoundList SoundListOf(Sound_Manager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_goSound_OneShot")]
    static extern ref SceneObject OneShotOf(Sound_Manager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_goSound_Loop")]
    static extern ref SceneObject LoopOf(Sound_Manager manager);
}
