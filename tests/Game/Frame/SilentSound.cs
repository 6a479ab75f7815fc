using System.Runtime.CompilerServices;

namespace Greenvine.Game.Tests;

/// <summary>A sound manager whose list of sounds is empty, for screens that play sounds in a test.</summary>
static class SilentSound
{
    public static void Add()
    {
        var manager = new Sound_Manager();
        SoundListOf(manager) = new MasterSoundList();
        var owner = new SceneObject("Sound");
        owner.Add<SoundSource>();
        owner.Add(manager);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "m_sSoundList")]
    static extern ref MasterSoundList SoundListOf(Sound_Manager manager);
}
