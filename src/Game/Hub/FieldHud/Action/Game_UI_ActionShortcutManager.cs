namespace Greenvine.Game;

/// <summary>Offers the gimmick in reach as one action, by the button in the corner and by the icon over the player.</summary>
public partial class Game_UI_ActionShortcutManager : Component
{
    // The kinds of the tutorial commands that the gathering lesson waits on.
    const Tutorial.eExecKind TutorialCommandButton = Tutorial.eExecKind.Button;
    const Tutorial.eExecKind TutorialCommandFairyMove = Tutorial.eExecKind.FairyMove;

    const float LeadInStep = 0.05f;
    const float LeadInTurnSeconds = 0.2f;

    public Color m_cNormal = Color.FromBytes(156, 96, 88, 255);
    public Color m_cFairy = Color.FromBytes(238, 163, 72, 255);
    public Game_UI_ActionShortcutButton? m_scrButton;
    public Game_UI_ActionShortcutIcon? m_scrIcon;

    [Transient] Game_Gimmick_Base? m_scrGimmick;
    [Transient] EGimmickKind m_eGimmick;
    [Transient] bool m_bNormalMode = true;
    [Transient] int m_iUseItemDF = -1;

    public Game_Gimmick_Base? GetNowGimmick() => m_scrGimmick;

    // A talk at the foot of the screen lies over the corner where the button shows: the button steps aside, out of sight and out of
    // reach, until the talk has gone; a lesson that speaks of the button sets its talk clear of it. The menu's drawer reaches down over
    // the button's top while it is open, and the button steps aside for it too. Both the button and the icon over the student's head
    // step aside while the scene takes the taps on them, which would only move the talk on.
    protected override void OnLateUpdate()
    {
        if (m_scrButton == null)
            return;
        var talk = ADV.ADVManager.IsEnd ? null : ADV.ADVManager.Instance.UI;
        var hud = Game_UI_MA_Manager.GetInst();
        var menuOpen = hud != null && hud.m_launcher != null && hud.m_launcher.IsOpen;
        var button = m_scrButton.Owner;
        StepAside(button, Game_UI_ActionShortcutButton.Side,
            button.IsActiveInHierarchy && (menuOpen || talk != null && (talk.TalkLiesOn(button) || talk.TakesTheTapsOn(button))));
        if (m_scrIcon != null)
            StepAside(m_scrIcon.Owner, Game_UI_ActionShortcutIcon.Side,
                m_scrIcon.Owner.IsActiveInHierarchy && talk != null && talk.TakesTheTapsOn(m_scrIcon.Owner));
    }

    // The part's own layers fade as it comes and goes: the whole of it fades with a layer of its own around them.
    static void StepAside(SceneObject part, float side, bool covered)
    {
        var fade = part.Get<Widget>();
        if (fade == null && !covered)
            return;
        if (fade == null)
            fade = part.Add(new Widget { Size = new Vector2(side) });
        fade.Alpha = covered ? 0 : 1;
    }

    public ePickupToolLook GetUseItemLook() =>
        m_eGimmick == EGimmickKind.ePICKUP && !m_bNormalMode ? ePickupToolLook.Fairy : ePickupToolLook.Normal;

    public void SetNotify(bool bActive, Game_Gimmick_Base? scrGmk, bool bForce)
    {
        var tutorial = TutorialManager.Instance;
        var inPickupLesson = tutorial.IsExec() && tutorial.GetNowTutorial() == eTutorial.Main03_Pickup002;
        if (scrGmk == m_scrGimmick && !IsPressed() && !bForce && !inPickupLesson)
            return;

        m_scrGimmick = scrGmk;
        if (bActive && scrGmk != null)
            LeadIntoLesson(scrGmk);

        var enable = !(inPickupLesson && tutorial.GetNowCommand() != TutorialCommandButton);
        if (inPickupLesson && tutorial.GetNowCommand() == TutorialCommandFairyMove && !bActive && scrGmk == null)
            return;

        if (m_scrButton != null)
            m_scrButton.SetNotify(bActive, enable, scrGmk);
        if (m_scrIcon != null)
            m_scrIcon.SetNotify(bActive, enable, scrGmk);

        if (scrGmk == null)
            return;

        m_eGimmick = scrGmk.GetKind();
        var keepItemMode = m_eGimmick == EGimmickKind.ePICKUP && TutorialManager.Instance.GetFlag(eTutorial.Main04_Battle011) && !m_bNormalMode;
        SetUseItemMode(!keepItemMode);
    }

    public void ChangeUseItemMode()
    {
        Sound_Manager.GetInst().PlaySound(m_bNormalMode ? eSoundID.menu_058 : eSoundID.menu_059);
        if (m_eGimmick != EGimmickKind.ePICKUP)
            return;

        m_bNormalMode = !m_bNormalMode;
        SetUseItemMode(m_bNormalMode);
    }

    bool IsPressed() => (m_scrButton != null && m_scrButton.IsDecide) || (m_scrIcon != null && m_scrIcon.IsDecide);

    /// <summary>The first gathering and the first bomb start their lessons, and the player steps towards the gimmick.</summary>
    void LeadIntoLesson(Game_Gimmick_Base gimmick)
    {
        var tutorial = TutorialManager.Instance;
        var kind = gimmick.GetKind();
        var started =
            (Game_UI_ActionButtonBase.IsBombKind(kind) && tutorial.GetFlag(eTutorial.Main12_QuestClear) && tutorial.ExecTutorial(eTutorial.First_Bomb))
            || (kind == EGimmickKind.ePICKUP && tutorial.GetFlag(eTutorial.Main03_Pickup001) && tutorial.ExecTutorial(eTutorial.Main03_Pickup002));
        var player = Game_Chara_MA_Player.GetInst();
        if (!started || player == null)
            return;

        System_InputManager.GetInst().SetIgnoreAllTouch();
        player.ForceAddPos(0);
        var step = (gimmick.Owner.Position - player.Owner.Position) * LeadInStep;
        player.Owner.Position += step;
        var camera = Game_MA_CameraManager.GetInst();
        if (camera != null)
            camera.Owner.Position += step;
        player.StartRotate(gimmick.Owner.Position, LeadInTurnSeconds);
    }
}
