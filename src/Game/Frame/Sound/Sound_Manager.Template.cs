/*
 * Gives the manager its sound list and the two player templates that effects are cloned from. The
 * list must be there before the manager's OnCreate, which builds the clip table from it.
 */
namespace Greenvine.Game;

public partial class Sound_Manager
{
    public const string SoundListPath = "Sound/soundList";
    const string OneShotPath = "Sound/Player/OneShot";
    const string LoopPath = "Sound/Player/Loop";

    [Template(BootStrap.ServicesFolder + "Sound")]
    static void Build(SoundSource musicSource, Sound_Manager manager)
    {
        manager.m_sSoundList = BuiltIn.Require<MasterSoundList>(SoundListPath);
        manager.m_goSound_OneShot = BuiltIn.Require<SceneObject>(OneShotPath);
        manager.m_goSound_Loop = BuiltIn.Require<SceneObject>(LoopPath);
    }

    // Menus are open, and must be heard, while the field's movers are paused.
    [Template(OneShotPath)]
    static void BuildOneShot(SoundSource source, Sound_OneShot player) => player.m_bIgnorePause = true;

    /// <summary>
    /// Loops, unlike one-shots, do not ignore the pause.
    /// </summary>
    [Template(LoopPath)]
    static void BuildLoop(SoundSource source, Sound_Loop player) => player.m_bIgnorePause = false;
}
