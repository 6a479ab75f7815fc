namespace Greenvine.Game;

/// <summary>Plays the sounds of the screens; before the sound service has started they are silent.</summary>
public static class UISound
{
    public static void Play(eSoundID sound)
    {
        var service = Sound_Manager.GetInst();
        if (service != null)
            service.PlaySound(sound);
    }

    /// <summary>The sound of choosing something, or of giving it up.</summary>
    public static void PlayChoice(bool chosen) => Play(chosen ? eSoundID.system_000 : eSoundID.system_003);
}
