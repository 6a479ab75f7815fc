namespace Greenvine.Game;

/// <summary>The battle HUD's sounds, played when there is a sound manager to play them.</summary>
static class HudSound
{
    public static void Play(eSoundID sound)
    {
        var manager = Sound_Manager.GetInst();
        if (manager != null)
            manager.PlaySound(sound);
    }

    public static Sound_Loop? Loop(eSoundID sound)
    {
        var manager = Sound_Manager.GetInst();
        return manager != null ? manager.PlayLoopSound(sound) : null;
    }
}
