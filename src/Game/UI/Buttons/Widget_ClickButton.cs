/*
 * Looks below its object once, in OnCreate, for a Button or failing that a PointerEvents, and
 * hooks the Clicked list of the one it finds. A click then runs DecideCallback, which calls the
 * virtual DecideButton; subclasses override that, with AwakeSub and OnEnable_Sub for their own
 * set-up.
 */
namespace Greenvine.Game;

/// <summary>The base of HUD and hub buttons: it routes the click of the button below it to one method.</summary>
public class Widget_ClickButton : Component
{
    protected Button? m_targetUIButton;
    protected PointerEvents? m_targetUIEvent;
    protected SceneObject? m_target;

    /// <summary>
    /// At most one of the two targets is set, so this reads whichever was found, and is false when
    /// there is neither.
    /// </summary>
    public bool IsEnableTouch() =>
        m_targetUIEvent != null ? m_targetUIEvent.Enabled : m_targetUIButton != null && m_targetUIButton.IsEnabled;

    public void SetEnableTouch(bool enable)
    {
        if (m_targetUIButton != null)
            m_targetUIButton.IsEnabled = enable;
        if (m_targetUIEvent != null)
            m_targetUIEvent.Enabled = enable;
    }

    public void SetEnableDraw(bool enable) => SetEnableTouch(enable);

    /// <summary>What the button says to a tap while its touch is disabled.</summary>
    public void SetLockedNote(string note)
    {
        if (m_targetUIButton != null)
            LockedNote.On(m_targetUIButton, note);
    }

    protected override void OnCreate()
    {
        // Inactive objects are searched too, so a button that starts hidden is still hooked.
        m_targetUIButton = GetBelow<Button>(includeInactive: true);
        m_targetUIEvent = m_targetUIButton == null ? GetBelow<PointerEvents>(includeInactive: true) : null;
        if (m_targetUIButton != null)
            Listen(m_targetUIButton, m_targetUIButton.Clicked);
        else if (m_targetUIEvent != null)
            Listen(m_targetUIEvent, m_targetUIEvent.Clicked);
        // Runs last, so that an override can already use the targets.
        AwakeSub();
    }

    protected override void OnEnable()
    {
        if (m_targetUIButton != null)
            m_targetUIButton.RefreshLook();
        OnEnable_Sub();
    }

    protected void DecideCallback() => DecideButton();

    protected virtual void AwakeSub()
    {
    }

    protected virtual void DecideButton() => Log.Info("Press " + Owner.Name);

    protected virtual void OnEnable_Sub()
    {
    }

    void Listen(Component source, HandlerList clicks)
    {
        clicks.Add(DecideCallback);
        m_target = source.Owner;
    }
}
