namespace Greenvine.Game;

/// <summary>Plays the sound of the clip event "PlaySE", or hands it to a callback.</summary>
public class CommonAnimationEvent : Component
{
    [Transient] Action<eSoundID>? m_sNotify;

    public void Init(Action<eSoundID>? target) => m_sNotify = target;

    public void PlaySE(eSoundID id)
    {
        if (m_sNotify != null)
            m_sNotify(id);
        else
            Sound_Manager.GetInst().PlaySound(id);
    }
}
