namespace Greenvine.Game;

/// <summary>The field's menu, which also holds the player still while a screen that it opened is up.</summary>
public partial class Game_UI_FieldLauncher : LauncherBase
{
    public enum EMenuKind { eNONE, eALCHEMY, eMULTI_ALCHEMY, eEQUIP, eQUEST, ePARTY_EDIT, eRUCK, eCOMPOSITE }

    const float HealButtonRefreshDelay = 0.1f;

    public Button m_sButtonOpenClose;
    public Button m_sButtonMenu;
    public Button m_sButtonAlchemy;
    public Button m_sButtonChara;
    public Button m_sButtonItem;
    public Button m_sButtonOther;
    public Button? m_sButtonFriend;
    public Button m_sButtonComposite;
    public LockMark? m_sLockComposite;
    public Button? m_sButtonHeal;
    public Button? m_sButtonCure;
    public Button m_sButtonFairyP;
    public AutoPickUI? m_sAutoPick;

    /// <summary>What holds the gathering switch, put away while the menu is open.</summary>
    public SceneObject? m_goAutoPickRoot;

    EMenuKind m_eMenuKind;
    // The menu was put away for a screen that one of its tiles opened: the unlock lessons of its closing come once that screen has gone.
    bool m_bLessonsOwed;

    Game_UI_Launcher_UseItem? UseItemMenu => GetSubMenu(Game_UI_Launcher_SubMenu.ELauncherKind.eUSEITEM) as Game_UI_Launcher_UseItem;

    /// <summary>Whether the launcher may open anything now. Outside towns a tutorial may drive it while the player is held.</summary>
    public bool IsActivateOK() => System_MenuManager.IsVillage()
        ? Game_Manager.GetInst()!.IsMoveOK()
        : Game_Manager.GetInst()!.IsBattleOK(false) || TutorialManager.Instance.IsExec();

    public override void OnOpenClose()
    {
        if (!IsActivateOK())
            return;

        if (m_bOpen)
        {
            Close();
            return;
        }

        UpdateUseItemButton();
        // The menu comes over the room's chat: an open chat panel shuts, as it does once a line is sent, rather than lie half under it.
        var chat = Game_UI_Chat_Manager.GetInst();
        if (chat != null && chat.m_scrWindow != null)
            chat.m_scrWindow.CloseByButton();
        SlideOpen(eSoundID.menu_000);
        EnableMapMusic(false);
        CallLater(UpdateHealButtonColor, HealButtonRefreshDelay);
        m_goBlockCollision.SetActive(true);
    }

    public override void Close()
    {
        if (m_bOpen && !CloseSubMenu())
        {
            m_bLessonsOwed = false;
            SlideShut(eSoundID.menu_001);
            EnableMapMusic(true);
            OnCloseTutorial();
        }

        m_goBlockCollision.SetActive(m_bOpen);
    }

    /// <summary>
    /// Shuts the menu at once, as a screen or window that one of its tiles opened comes over the field: with no sound, and the map's
    /// music back. Coming back from that screen, the field is as the player left it before opening the menu, with its buttons clear.
    /// </summary>
    public void PutAway()
    {
        if (!m_bOpen)
            return;
        ForceAllClose();
        EnableMapMusic(true);
        m_bLessonsOwed = true;
    }

    public override void UpdateUIActive()
    {
        base.UpdateUIActive();
        var hasFought = IsDone(eTutorial.Main04_Battle011);
        m_sButtonOpenClose.Owner.SetActive(hasFought);
        if (m_sButtonFriend != null)
        {
            m_sButtonFriend.IsEnabled = IsDone(eTutorial.First_Unlock_MultiPlay);
            LockedNote.On(m_sButtonFriend, LockedNote.Until(eTutorial.First_Unlock_MultiPlay));
        }

        if (m_sLockComposite != null)
        {
            m_sButtonComposite.IsEnabled = IsDone(eTutorial.First_Unlock_CompositeForge);
            LockedNote.On(m_sButtonComposite, LockedNote.Until(eTutorial.First_Unlock_CompositeForge));
            m_sLockComposite.Init(!m_sButtonComposite.IsEnabled, true);
        }

        if (m_sAutoPick != null)
            m_sAutoPick.SetActive(hasFought);
    }

    public void UpdateUseItemButton()
    {
        if (UseItemMenu != null)
            UseItemMenu.UpdateItemList();
    }

    public void UpdateHealButtonColor()
    {
        RefreshLook(m_sButtonHeal);
        RefreshLook(m_sButtonCure);
    }

    public bool IsAutoPick() => m_sAutoPick != null && m_sAutoPick.IsAutoPick();

    public void StopAutoPick()
    {
        if (m_sAutoPick != null)
            m_sAutoPick.StopPick();
    }

    public void AutoPickUseBomb(bool bUse)
    {
        if (m_sAutoPick != null)
            m_sAutoPick.UseBomb(bUse);
    }

    public bool IsOpenMenu() =>
        Game_UI_Common.Alter.IsActive
        || Game_UI_Common.Composite.Owner.IsActive
        || Game_UI_Common.Party.Owner.IsActive
        || Game_UI_Common.Inventory.IsActive
        || (m_sMissionWindow != null && m_sMissionWindow.Owner.IsActive)
        || NetworkManager.IsExec()
        || m_sCorotine != null
        || m_goQuestWnd != null;

    /// <summary>Stops the player and clears the HUD before a full screen opens.</summary>
    public void InitMenu(EMenuKind kind)
    {
        HaltPlayer();
        System_InputManager.GetInst().SetIgnoreAllTouch();
        m_eMenuKind = kind;
        CloseSubMenu();
        PutAway();
        PlaySound(eSoundID.system_000);
        if (Game_UI_MA_Manager.GetInst() is var hud && hud != null)
            hud.m_actionShortcutManager.SetNotify(false, null, false);
        AllowMovement(false);
        HaltPlayer();
    }

    protected override void OnFirstFrame() => InitSubMenu();

    protected override void OnUpdate()
    {
        if (m_eMenuKind == EMenuKind.eNONE || Game_Manager.GetInst() == null || IsOpenMenu())
            return;

        AllowMovement(true);
        HaltPlayer();
        if (m_eMenuKind == EMenuKind.eMULTI_ALCHEMY)
            SetRoomAlchemy(false);
        m_eMenuKind = EMenuKind.eNONE;
        if (m_bLessonsOwed && !m_bOpen)
        {
            m_bLessonsOwed = false;
            OnCloseTutorial();
        }
    }

    protected override void OnLateUpdate()
    {
        RefreshLook(m_sButtonFriend);
        if (m_goAutoPickRoot != null && m_goAutoPickRoot.IsActive == m_bOpen)
            m_goAutoPickRoot.SetActive(!m_bOpen);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (m_eMenuKind != EMenuKind.eNONE)
            AllowMovement(true);
    }

    static void RefreshLook(Button? button)
    {
        if (button != null)
            button.RefreshLook();
    }

    static void HaltPlayer()
    {
        var player = Game_Chara_MA_Player.GetInst();
        if (player != null)
            player.ForceAddPos(0);
    }

    static void EnableMapMusic(bool enabled)
    {
        if (MapMusicManager.Instance != null)
            MapMusicManager.Instance.SetEnable(enabled);
    }
}
