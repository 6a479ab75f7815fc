namespace Greenvine.Game;

/// <summary>One menu of a shop frame. It never closes itself: it says which kind of menu it wants next, and the frame obeys.</summary>
public abstract class ShopMenuBase : Component
{
    public enum EKind { eNONE, eSELECT, eSHOP, eGACHA, eEXIT }

    /// <summary>Seconds between the detail windows' own page flips.</summary>
    public const float cfWAIT_TIME = 18.0f;

    public EKind m_eKind;
    public AnimationController[] m_sAnim = [];
    protected bool m_bError;
    protected bool m_bInit;
    protected EKind m_eNext;

    public EKind Kind => m_eKind;
    public EKind Next => m_eNext;
    public bool IsInit => m_bInit;
    public bool IsError => m_bError;
    public bool IsAnimEnd => Array.TrueForAll(m_sAnim, anim => anim.IsAnimationEnd());

    public virtual bool IsDispBadge() => false;

    /// <summary>Starts loading the menu's data; <see cref="IsInit"/> turns true once it has come.</summary>
    public abstract void Init();

    /// <summary>Replays what was interrupted when the frame was left; only the gacha menu has anything to replay.</summary>
    public virtual void Restart() { }

    public virtual void Bringin()
    {
        Owner.SetActive(true);
        foreach (var anim in m_sAnim)
        {
            if (anim.IsAnimationEnd())
                anim.PlayInAnimation();
        }

        Util.SetEnableButton(Owner, true);
        UISound.Play(eSoundID.system_005);
        Log.Info("Bringin");
    }

    /// <summary>Starts hiding the menu; the frame hides its object once <see cref="IsAnimEnd"/> holds.</summary>
    public virtual void Dismiss()
    {
        foreach (var anim in m_sAnim)
        {
            if (anim.IsAnimationEnd())
                anim.PlayOutAnimation();
        }

        Util.SetEnableButton(Owner, false);
        UISound.Play(eSoundID.system_003);
    }

    public void Cancel() => m_eNext = EKind.eNONE;
}
