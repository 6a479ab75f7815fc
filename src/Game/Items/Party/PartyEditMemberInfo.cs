/*
 * Shows one character on a panel, or an empty place. Init serves the player's own party, while
 * Init_ExqRoom and Init_ExqMember serve a multiplayer room and go on to UpdateJoinMember. These
 * entries start with Activate, which forgets the previous member and hides the model; ShowBasics
 * then sets m_sInfo, and ShowHPAndModel starts loading the new model as a routine. The model
 * object is reused from member to member until the panel is disabled.
 */
namespace Greenvine.Game;

/// <summary>One party member in full: name, level, life, skills, weapon element, model, automatic item use and training.</summary>
public partial class PartyEditMemberInfo : Component
{
    public enum ERole { eNONE, eLEADER, eMEMBER, eOWNER, eJOINMEMBER }

    public static readonly Color ccLEADER_COLOR = Color.FromBytes(214, 46, 46, 255);
    public static readonly Color ccMEMBER_COLOR = Color.FromBytes(0, 156, 161, 255);

    public Label? m_sPlayerName;
    public Label m_sEtcInfo;
    public Label m_sName;
    public TrainingLimitbreakMark m_sLimitbreak;
    public Label m_sRoleName;
    public Sprite m_sRoleColor;
    public SceneObject m_goUIRoot;
    public SceneObject m_goNoneMark;
    public Label m_sLevel;
    public Label m_sHP;
    public Toggle m_sUseItemToggle;
    public PartyEditActiveSkillList m_sSkillList;
    public SceneObject m_goGrowMark;
    public Button m_sGrowButton;
    public LockMark m_sGrowLock;
    public EquipWeaponElementInfo m_sWeaponInfo;
    public SceneObject m_trModelRoot;
    /// <summary>
    /// Null while the panel shows an empty place; the training and equipment buttons read it
    /// through Info.
    /// </summary>
    [Transient] PartyMember? m_sInfo;
    [Transient] Game_Chara_Equip_Base? m_sModel;
    [Transient] MultiPlay_CharaData? m_mpCharaData;

    public PartyMember? Info => m_sInfo;

    public MultiPlay_CharaData? MpCharaData => m_mpCharaData;

    /// <summary>
    /// Looks the character up in the player's party by DF. An id of 0, or one that is not in the
    /// party, leads to the empty panel.
    /// </summary>
    public void Init(int charaID, FormationInfo? form)
    {
        var member = charaID == 0 ? null : GameStateManager.Instance.sParty.MMB.Find(member => member.DF == charaID);
        Init(GameStateManager.Instance.Inventory.All, member, form);
    }

    public void Init(List<InventoryInfo> inv, PartyMember? member, FormationInfo? form)
    {
        Activate();
        if (member == null)
        {
            m_goUIRoot.SetActive(false);
            m_goNoneMark.SetActive(true);
            return;
        }

        if (m_sPlayerName != null)
            m_sPlayerName.Text = Markup.Plain(GameStateManager.Instance.UserName);
        // Must come before IsUseItem below, which reads the m_sInfo set here.
        ShowBasics(member);
        m_sSkillList.Init(GameUtil.GetSkillList(member.DF, member.LV, member.EQU, inv));
        // The mark shows for either reason: general growth or a raisable blaze art.
        m_goGrowMark.SetActive(GameUtil.IsGrowBadge(member.DF) || GameUtil.IsEnableBlazeArtsLevelup(member.DF, member.BAL));
        var trainable = IsTrainingOpen();
        m_sGrowButton.IsEnabled = trainable;
        LockedNote.On(m_sGrowButton, LockedNote.Until(eTutorial.First_Unlock_Training));
        UIWidgetUpdateColor.Regist(m_sGrowButton.Owner);
        m_sGrowLock.Init(!trainable, !trainable);
        ShowHPAndModel(member, inv);
        m_sUseItemToggle.Owner.SetActive(IsUseItem());
        // Set without notifying, so that filling the panel does not send a formation request.
        // Without a formation entry the switch keeps its position.
        if (form != null)
            m_sUseItemToggle.Set(form.IA > 0, notify: false);
        m_sWeaponInfo.Init(member.EQU, null);
    }

    public void Init_ExqRoom(PartyMember? mem, FormationInfo? form, MultiPlay_CharaData? mpChara, List<InventoryInfo>? inv)
    {
        Activate();
        m_mpCharaData = mpChara;
        // Without an inventory from the caller, the player's own is used to work out stats, skills
        // and gear.
        Init_ExqMember(inv ?? GameStateManager.Instance.Inventory.All, mem, null, mpChara);
    }

    public void Init_ExqMember(List<InventoryInfo> inv, PartyMember? member, FormationInfo? form, MultiPlay_CharaData? mpChara)
    {
        Activate();
        // Shown first as the default; ShowBasics hides it again once there is a member to draw.
        m_goNoneMark.SetActive(true);
        if (m_sPlayerName != null)
            m_sPlayerName.Text = mpChara?.Name ?? "";
        UpdateJoinMember(inv, member);
    }

    public void UpdateJoinMember(List<InventoryInfo> inv, PartyMember? member)
    {
        // Draws the room's view of a member. For null, the column is shown again with its name and
        // level hidden and the vacancy text on; for a member, those parts are switched back the
        // other way, since the same panel may have been empty before.
        m_goUIRoot.SetActive(false);
        if (member == null)
        {
            SetParentActive(m_sPlayerName, false);
            SetParentActive(m_sLevel, false);
            SetParentActive(m_sEtcInfo, true);
            m_sEtcInfo.Text = "空き";
            m_goUIRoot.SetActive(true);
            m_sWeaponInfo.Owner.SetActive(false);
            return;
        }

        SetParentActive(m_sEtcInfo, false);
        SetParentActive(m_sPlayerName, true);
        SetParentActive(m_sLevel, true);
        m_sWeaponInfo.Owner.SetActive(true);
        ShowBasics(member);
        m_goGrowMark.SetActive(false);
        // Characters in a room cannot be trained from here, so the button, its note and its lock
        // are set regardless of the tutorial.
        m_sGrowButton.IsEnabled = false;
        LockedNote.On(m_sGrowButton, "無法培養這個角色");
        UIWidgetUpdateColor.Regist(m_sGrowButton.Owner);
        m_sGrowLock.Init(true, true);
        ShowHPAndModel(member, inv);
        m_sUseItemToggle.Owner.SetActive(false);
        m_sWeaponInfo.Init(member.EQU, inv);
    }

    /// <summary>
    /// In extra quest mode a leader is shown as a joined member. eNONE clears the text and hides
    /// the plate, leaving its colour as it was; an unknown role changes nothing.
    /// </summary>
    public void SetRole(ERole role)
    {
        if (role == ERole.eLEADER && RealtimeView_MultiPlay.IsExtraQuestMode)
            role = ERole.eJOINMEMBER;

        (string Text, Color? Plate)? look = role switch
        {
            ERole.eNONE => ("", null),
            ERole.eLEADER => ("隊長", ccLEADER_COLOR),
            ERole.eMEMBER => ("成員", ccMEMBER_COLOR),
            ERole.eOWNER => ("OWNER", ccLEADER_COLOR),
            ERole.eJOINMEMBER => ("JOIN MEMBER", ccLEADER_COLOR),
            _ => null,
        };
        if (look is not { } chosen)
            return;

        m_sRoleName.Text = chosen.Text;
        if (chosen.Plate is { } plate)
            m_sRoleColor.Color = plate;
        m_sRoleColor.Owner.SetActive(role != ERole.eNONE);
    }

    /// <summary>Whether the character's own skills at its level use items by themselves; its equipment does not count.</summary>
    public bool IsUseItem()
    {
        if (m_sInfo == null || MasterData.Chara.Load(m_sInfo.DF) is not { } master)
            return false;

        // One skill with one of the three automatic effects is enough; ids without master data are
        // passed over.
        return master.GetSkillList(m_sInfo.LV).Exists(id => MasterData.Skill.Find(id) is { } skill &&
            (skill.IsIncludeEffectKind(EBattleEffectKind.eAUTO_BOMB) || skill.IsIncludeEffectKind(EBattleEffectKind.eAUTO_RECOVER)
             || skill.IsIncludeEffectKind(EBattleEffectKind.eAUTO_SUPPORT)));
    }

    /// <summary>
    /// Has to be started with Run, as it waits frame by frame until the model is loaded.
    /// </summary>
    public Steps LoadModel(MakeCharaData mk)
    {
        m_trModelRoot.SetActive(true);
        // One model object serves successive members; after OnDisable has destroyed it, the next
        // load creates a new one.
        if (m_sModel == null)
            m_sModel = Game_Chara_Equip_Base.Create(m_trModelRoot, changeLayer: true);
        m_sModel.MakeCharaObject(mk, springFlag: true, ignoreOptionParts: false, Game_Chara_Base.eAnimator.EnumMax);
        m_sModel.SetAnime((int)mk.weaponKind);
        // The null check ends the wait if OnDisable drops the model while it is still loading.
        while (m_sModel != null && !m_sModel.IsLoaded())
            yield return Wait.Frame;
    }

    public void OnClose() => Owner.SetActive(false);

    protected override void OnDisable()
    {
        if (m_sModel != null)
            m_sModel.Owner.Destroy();
        m_sModel = null;
    }

    static bool IsTrainingOpen() =>
        TutorialManager.Instance.GetFlag(eTutorial.First_Unlock_Training) || Preferences.Has(GameDefine.sKEY_IGNORE_TUTORIAL);

    static void SetParentActive(Label? label, bool on)
    {
        if (label != null && label.Owner.Parent != null)
            label.Owner.Parent.SetActive(on);
    }

    /// <summary>
    /// Clears what the previous member left, so a panel that stays empty has a null Info and no
    /// model; LoadModel shows the model root again.
    /// </summary>
    void Activate()
    {
        Owner.SetActive(true);
        m_sInfo = null;
        m_trModelRoot.SetActive(false);
    }

    void ShowBasics(PartyMember member)
    {
        // MK takes precedence whenever it is present: if its NAME is null the label is empty, and
        // the master name is not tried.
        m_sName.Text = member.MK != null ? member.MK.NAME ?? "" : MasterData.Chara.Load(member.DF)?.NAME ?? "";
        m_sLimitbreak.Init(member.GRD);
        m_goUIRoot.SetActive(true);
        m_goNoneMark.SetActive(false);
        m_sInfo = member;
        m_sLevel.Text = member.LV.ToString();
    }

    void ShowHPAndModel(PartyMember member, List<InventoryInfo> inv)
    {
        // GetTotalParam takes a CharaDetail, so one is put together from the member's id,
        // equipment, level and FDM.
        var detail = new CharaDetail { DF = member.DF, EQU = member.EQU, STT = new CharaStatus { LV = member.LV, FDM = member.FDM } };
        m_sHP.Text = GameUtil.GetTotalParam(detail, member.EQU, [], inv).HP.ToString();
        var mk = GameUtil.ConvertFromCharaDetail(member, inv);
        // Ends a load still waiting for the previous member, so that two load routines do not run
        // side by side on the same model.
        StopRoutines();
        Run(LoadModel(mk));
    }
}
