namespace Greenvine.Game;

/// <summary>A screen manager that can be opened, closed, suspended and resumed.</summary>
public class UIManagerBase : Component
{
    public ECommonUIKind m_eKind;

    public bool IsActive => Owner.IsActive;

    public virtual void Bringin() => UISound.Play(eSoundID.UI_Select);

    public virtual void Dismiss()
    {
    }

    public virtual void Suspend() => Dismiss();

    public virtual void Resume() => Bringin();

    public virtual void OnClose()
    {
        UISound.Play(eSoundID.UI_Select);
        Dismiss();
    }

    public virtual void OnExit()
    {
    }
}
