/*
 * Drives the equipment screen as a step machine that OnUpdate moves on. In eWAIT a request that
 * differs from the current state sends the old windows out (eDISMISS); InitScene then asks the
 * server for the new state's data, eGETINFO waits for the reply, and eBRINGIN waits for the new
 * windows before eWAIT returns. Arrived sets m_bInitComplete on success, and eGETINFO closes the
 * screen without it. OnClose leads to eOUT, which reports back and switches the screen off.
 */
namespace Greenvine.Game;

public partial class EquipmentManager
{
    protected override void OnUpdate()
    {
        switch (m_eStep)
        {
            case EStep.eGETINFO when !NetworkManager.IsExec():
                // The request is over but Arrived has not accepted a reply, as after an error, so
                // the screen closes rather than show a state without data.
                if (!m_bInitComplete)
                {
                    OnClose();
                    break;
                }

                Bringin();
                DataInit();
                m_eStep = EStep.eBRINGIN;
                break;
            case EStep.eBRINGIN when IsWindowAnimationEnd():
                TutorialManager.Instance.ExecTutorial(eTutorial.First_ChangeEquip, null, false);
                m_bRequestNow = false;
                m_eStep = EStep.eWAIT;
                break;
            case EStep.eWAIT when m_eRequestStat != m_eStat:
                // Dismiss chooses by the old and the new state together, so m_eStat may change
                // only after it.
                Dismiss();
                m_eStat = m_eRequestStat;
                m_eStep = EStep.eDISMISS;
                break;
            case EStep.eDISMISS when IsWindowAnimationEnd():
                // The request has to be under way before eGETINFO tests IsExec; otherwise that
                // step would take the missing reply for a failure.
                InitScene();
                m_eStep = EStep.eGETINFO;
                break;
            case EStep.eOUT when IsWindowAnimationEnd() && m_sTitle.IsAnimEnd():
                m_sRequest?.Invoke(EPartyMode.eNONE, 1);
                // Undoes the lock set by OnClose, so that the buttons work when the screen is
                // opened again.
                Util.SetEnableButton(Owner, true);
                Owner.SetActive(false);
                ChatSetActive(true);
                m_bRequestNow = false;
                m_eStep = EStep.eEND;
                break;
        }
    }

    void InitScene()
    {
        (m_sChangeResponse, m_sFavoriteResponse) = (null, null);
        m_sTitle.Init(m_eStat, ListKind, m_iSelectIndex, m_bVisualMode);
        // Cleared before the request goes out, so that an earlier success cannot pass for this
        // one.
        m_bInitComplete = false;
        switch (m_eStat)
        {
            case EEquipUIStatus.eFAV:
                m_sFavorite.PreInit(m_sSelectCharacter);
                NetworkManager.PartyFavoriteInfo(m_iCharaID, res => Arrived(res, () => m_sFavoriteResponse = res));
                break;
            // Sub-equipment has its own request; the next case asks by the category of the
            // selected slot.
            case EEquipUIStatus.eCHANGE when ListKind == EEquipKind.eSUB:
                NetworkManager.PartyEquipSubInfo(m_iCharaID, res => Arrived(res, () => m_sChangeResponse = res));
                break;
            case EEquipUIStatus.eCHANGE:
                NetworkManager.PartyEquipInfo(m_iCharaID, (int)EquipmentSelect.GetSelectCategory(m_iSelectIndex), res => Arrived(res, () => m_sChangeResponse = res));
                break;
            default:
                // This reply is shown on arrival through ReflectMember, while the other requests
                // keep theirs in a field.
                NetworkManager.PartyMemberDetail(m_iCharaID, res => Arrived(res, () => ReflectMember(res.API.CH)));
                break;
        }
    }

    void Arrived(ResponseDataCommon res, Action keep)
    {
        if (res.ERR != 0)
            return;

        // Runs before the flag is set, so m_bInitComplete means that the data is already in place.
        keep();
        m_bInitComplete = true;
    }

    void Bringin()
    {
        switch (m_eStat)
        {
            case EEquipUIStatus.eNOW:
                WindownInOut(EEquipWindowKind.eNOW, true);
                RightWindowInOut(true);
                ShowNowButtons(true);
                break;
            case EEquipUIStatus.eCHANGE:
                WindownInOut(EEquipWindowKind.eSELECT, true);
                RightWindowInOut(true);
                ShowNowButtons(false);
                break;
            case EEquipUIStatus.eFAV:
                WindownInOut(EEquipWindowKind.eFAV, true);
                RightWindowInOut(true);
                ShowStage(false);
                break;
        }

        // Sounds only if some window is really moving.
        if (!IsWindowAnimationEnd())
            UISound.Play(eSoundID.UI_Bringin);
    }

    // The favourites window lies over the model, which would otherwise be drawn in front of it.
    void ShowStage(bool shown)
    {
        m_sModel.Owner.SetActive(shown);
        m_goCharaUI.SetActive(shown);
        m_goChangeCharaButton.SetActive(shown);
    }

    void ShowNowButtons(bool now)
    {
        m_goChangeCharaButton.SetActive(now);
        m_goSwitchEditMode.SetActive(now);
        m_goDisplayModeRoot.SetActive(now);
        m_goSelectDecideButton.SetActive(!now);
    }

    void Dismiss()
    {
        // Leaving the favourites brings the stage back whatever comes next. From eNOW to eFAV no
        // case applies, so no window is sent out.
        switch (m_eStat, m_eRequestStat)
        {
            case (EEquipUIStatus.eFAV, _):
                WindownInOut(EEquipWindowKind.eFAV, false);
                ShowStage(true);
                break;
            case (EEquipUIStatus.eCHANGE, EEquipUIStatus.eNOW):
                WindownInOut(EEquipWindowKind.eSTATUS, false);
                WindownInOut(EEquipWindowKind.eSELECT, false);
                UISound.Play(eSoundID.UI_Cancel);
                break;
            case (EEquipUIStatus.eNOW, EEquipUIStatus.eCHANGE):
                WindownInOut(EEquipWindowKind.eNOW, false);
                WindownInOut(EEquipWindowKind.eSTATUS, false);
                UISound.Play(eSoundID.UI_Cancel);
                break;
        }

        if (!IsWindowAnimationEnd())
            UISound.Play(eSoundID.UI_Cancel);
    }

    void OnClose()
    {
        WindownInOut(EEquipWindowKind.eNOW, false);
        WindownInOut(m_eEnableWindow, false);
        m_sTitle.Dismiss();
        m_sModel.Owner.SetActive(false);
        m_goCharaUI.SetActive(false);
        m_goDisplayModeRoot.SetActive(false);
        m_eStep = EStep.eOUT;
        UISound.Play(eSoundID.UI_Cancel);
        // Blocks taps while the windows leave; the eOUT step lifts the block.
        Util.SetEnableButton(Owner, false);
    }

    void ReflectMember(CharaDetail chara)
    {
        // Comes first, as it sets the selected character and its id, which later requests use.
        InitChara(chara);
        m_sEquipList.Owner.SetActive(true);
        m_sEquipList.Init(chara, Items, m_bVisualMode);
    }

    void InitChara(CharaDetail chara)
    {
        (m_sSelectCharacter, m_iCharaID) = (chara, chara.DF);
        // DF 1 takes its name from the character's own MK, the others from master data; a missing
        // name shows as empty.
        m_sCharaName.Text = chara.DF == 1 ? chara.MK?.NAME ?? "" : MasterData.Chara.Load(chara.DF)?.NAME ?? "";
        // The index starts at 0: index 2 of 5 characters reads 3/5.
        m_sCharaCount.Text = $"{m_iCharaIndex + 1}/{m_iCharacterNum}";
        m_sStatus.Init(chara);
        m_sModel.Init(chara, Items, false);
        m_sVisual.Init(chara);
    }

    /// <summary>
    /// Also true when Windows is empty, so the steps never wait for nothing.
    /// </summary>
    bool IsWindowAnimationEnd() => Windows.TrueForAll(window => window.IsAnimEnd);

    /// <summary>
    /// Moves every window of the kind; a kind without windows does nothing, and the waiting steps
    /// go straight on.
    /// </summary>
    void WindownInOut(EEquipWindowKind kind, bool bringIn)
    {
        foreach (var window in Windows.Where(window => window.m_eStatus == kind))
        {
            if (bringIn)
                window.Bringin();
            else
                window.Dismiss();
        }
    }

    /// <summary>
    /// The right side holds the appearance switches in visual mode and the status otherwise, so the
    /// mode must be settled before this is called.
    /// </summary>
    void RightWindowInOut(bool bringIn) => WindownInOut(m_bVisualMode ? EEquipWindowKind.eVISUAL : EEquipWindowKind.eSTATUS, bringIn);
}
