/*
 * Walks through the steps of eMainStep in order: music, fade-in, a wait for a press, black-out,
 * then the request for the next scene. MenuUpdate calls RunStep once a frame and moves on by one
 * when it returns true, so the enum's order is the order of play. m_eNextMenuKind must hold the
 * target before that last request is made.
 */
using static Greenvine.Game.System_MenuManager;

namespace Greenvine.Game;

/// <summary>The smallest scene controller: it fades in, waits for a touch and moves on.</summary>
public class Menu_DummyMenu : Menu_Base
{
    public enum eMainStep
    {
        First_Init, First_Wait, FadeI_Init, FadeI_Wait, ControlWait_Init, ControlWait_Wait, FadeO_Init, FadeO_Wait, End,
    }

    static Menu_DummyMenu? g_scrInst;

    public eSystemMenuKind m_eNextMenuKind;

    bool m_bPressButton;
    eMainStep m_eMainStep;

    public static Menu_DummyMenu? GetInst() => g_scrInst;

    /// <summary>Leaves for a scene at the next wait step, without a touch.</summary>
    public void SetChangeMenuRequest(eSystemMenuKind eKind)
    {
        m_eNextMenuKind = eKind;
        // Kept until ControlWait_Wait reads it, so a request made during the fade-in is not lost.
        m_bPressButton = true;
    }

    /// <summary>
    /// Asks for no fades: the steps have already blacked the screen out, and the change will not
    /// take the overlay away again.
    /// </summary>
    public void SetChangeMenuRequest() => System_MenuManager.GetInst().SetMenuRequest(m_eNextMenuKind, false, false, false);

    protected override void OnCreate() => g_scrInst = this;

    protected override void OnDestroy() => g_scrInst = null;

    protected virtual void First_Init() { }

    protected virtual bool First_Wait() => true;

    protected override void MenuUpdate()
    {
        if (RunStep())
            m_eMainStep++;
    }

    /// <summary>Does the current step's work and says whether the step is over.</summary>
    bool RunStep()
    {
        switch (m_eMainStep)
        {
            case eMainStep.First_Init:
                Sound_Manager.GetInst().PlayMusic(eMusicID.Title);
                return true;
            case eMainStep.First_Wait:
                return true;
            case eMainStep.FadeI_Init:
                SetSystemFadeIn();
                return true;
            case eMainStep.FadeI_Wait:
                return IsSystemFadeInEnd();
            case eMainStep.ControlWait_Init:
                SetCover(false);
                return true;
            case eMainStep.ControlWait_Wait:
                return AcceptPress();
            case eMainStep.FadeO_Init:
                SetSystemBlackOut();
                return true;
            // Until the layer is opaque the guard fails and default returns false, which keeps the
            // step. End is held for good in the same way.
            case eMainStep.FadeO_Wait when IsSystemBlackOutEnd():
                SetChangeMenuRequest();
                return true;
            default:
                return false;
        }
    }

    bool AcceptPress()
    {
        m_bPressButton |= System_InputManager.GetInst().IsTouchTrigger();
        if (!m_bPressButton)
            return false;

        Sound_Manager.GetInst().PlaySound(eSoundID.menu_010);
        SetCover(true);
        return true;
    }
}
