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
}
