namespace Greenvine.Game;

/// <summary>Sounds a tap whose handlers have played no sound of their own.</summary>
public sealed class TapSound : Component, IClickReceiver
{
    public eSoundID Sound = eSoundID.UI_Select;

    void IClickReceiver.OnClick()
    {
        var sounds = Sound_Manager.GetInst();
        if (sounds != null && sounds.LastEffectFrame != Clock.Frame && Get<Button>() is { Enabled: true })
            sounds.PlaySound(Sound);
    }
}
