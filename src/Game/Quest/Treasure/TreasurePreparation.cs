/*
 * Shows one hunt with its conditions, cost, party and success rate, and carries out its departure,
 * immediate return or giving up. Init prepares a new departure and InitDetail shows an existing
 * record; both end in the private Init, which draws everything and picks the buttons. A
 * recommendation or the party editor returns a new HuntInfo through UpdateInfo, and UpdateRate
 * then decides again whether departure is possible. Leaving goes through OnBack to OnCloseEnd,
 * which reports m_eResult to the caller, so a handler must set that result before it calls OnBack.
 */
namespace Greenvine.Game;

/// <summary>Readies one party for one target and sends it out; in its detail form it shows a running exploration.</summary>
public partial class TreasurePreparation : TreasureTargetItem
{
    public class Party
    {
        public Grid sGrid;
        public TreasurePartyEditChara[] asMember = [];

        /// <summary>The hint of what shows once a team is formed, which goes as soon as anyone is in it.</summary>
        public SceneObject? goEmptyHint;

        public void Init(HuntInfo info)
        {
            // A missing formation counts as empty, too.
            if (goEmptyHint != null)
                goEmptyHint.SetActive(info.HFM?.FRM is not { Count: > 0 });
            var bonus = info.GetBonusChara(GameStateManager.Instance.sParty?.MMB ?? []);
            for (var i = 0; i < asMember.Length; i++)
            {
                // Looks the slot up by NO, so a formation with only slot 2 filled leaves slot 1
                // empty instead of moving its member forward.
                if (info.HFM?.FRM?.Find(form => form.NO == i + 1) is { } entry)
                {
                    asMember[i].Init(i + 1, entry);
                    asMember[i].SetBonus(bonus);
                }
                else
                {
                    asMember[i].Init(i + 1);
                }
            }

            sGrid.Reposition();
        }
    }

    public TreasureFeatureList m_sFeatureList;
    public Label m_sCost;
    public Picture m_txCostIcon;
    public TreasurePartyEdit m_sPartyEdit;
    public TreasureSuccessRate m_sSuccessRate;
    public Bonus m_sBonus = new();
    public Party m_sParty = new();
    public Button m_sDecideButton;
    public Button m_sRecommendButton;
    public Button m_sPartyEditoButton;
    public Button m_sImmidiateButton;
    public Button m_sGiveupButton;
    public UITweenReset m_sAnim;
    public AnimationController m_sRateAnim;
    public int m_iFormID;
    /// <summary>
    /// Set by InitCost and read by UpdateRate, so the cost has to be worked out first.
    /// </summary>
    public bool m_bEnableCost;
    /// <summary>
    /// Stays None until the server has accepted a departure, return or give-up; a plain way back
    /// therefore reports None.
    /// </summary>
    public eHuntReturnType m_eResult = eHuntReturnType.None;
    [Transient] Action<eHuntReturnType>? m_sOnCloseEvent;

    /// <summary>
    /// Changes the target it is given: formation, rates and the ACVBNS of each condition are
    /// cleared, so nothing from an earlier party shows or counts.
    /// </summary>
    public void Init(int formId, HuntInfo target, Action<eHuntReturnType>? onClose)
    {
        target.HFM = new HuntForm { FID = formId, FRM = [] };
        target.HRT = [];
        foreach (var condition in target.JCND ?? [])
            condition.ACVBNS = 0;
        Init(target, onClose, false);
    }

    /// <summary>
    /// The record is shown as it stands, and its HFM must be present, since the party number is
    /// read from it.
    /// </summary>
    public void InitDetail(HuntInfo record, Action<eHuntReturnType>? onClose) => Init(record, onClose, true);

    void Init(HuntInfo info, Action<eHuntReturnType>? onClose, bool detail)
    {
        // Undoes the disabling done by OnBack, as the same screen is opened again and again.
        Util.SetEnableButton(Owner, true);
        m_sPartyEdit.Owner.SetActive(false);
        Owner.SetActive(true);

        // Comes first because InitCost, UpdateRate and InitButton read m_sInfo.
        base.Init(info);
        m_sParty.Init(info);
        m_sCondition.Init(info);
        m_sBonus.Init(info);
        InitCost();
        UpdateRate(true);

        m_sOnCloseEvent = onClose;
        m_iFormID = info.HFM.FID;
        m_eResult = eHuntReturnType.None;
        InitButton(detail);

        // Removes any OnCloseEnd left from a closing, which would otherwise shut the screen when
        // the opening movement ends.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
        m_sRateAnim.PlayInAnimation();
        UISound.Play(eSoundID.system_005);
    }

    void InitButton(bool detail)
    {
        m_sDecideButton.Owner.SetActive(!detail);
        m_sRecommendButton.Owner.SetActive(!detail);
        // The editor's button stays visible in the detail form, locked and with a note that says
        // why.
        m_sPartyEditoButton.IsEnabled = !detail;
        LockedNote.On(m_sPartyEditoButton, "尋寶隊出發後無法更換成員");
        var running = m_sInfo!.STS == (int)EStat.eRUNNING;
        m_sImmidiateButton.Owner.SetActive(detail);
        m_sGiveupButton.Owner.SetActive(detail);
        // A record that is no longer running still shows both buttons, but locked; they act only
        // on a hunt under way.
        m_sImmidiateButton.IsEnabled = running;
        m_sGiveupButton.IsEnabled = running;
        LockedNote.On(m_sImmidiateButton, "尋寶已經結束了");
        LockedNote.On(m_sGiveupButton, "尋寶已經結束了");
        foreach (var button in (Button[])[m_sDecideButton, m_sImmidiateButton, m_sGiveupButton])
            UIWidgetUpdateColor.Regist(button.Owner);
    }

    void InitCost()
    {
        var cost = m_sInfo!.DEPWTH;
        // Without a master entry the icon is left as it was, while the amount and the check below
        // still work.
        if (MasterData.Wealth.Find(cost.DF) is { } master)
            UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(master.ICON), m_txCostIcon);
        m_sCost.Text = cost.CNT.ToString("N0");
        // Holding exactly the cost is enough: 500 pays for 500, and 499 turns the number red and
        // blocks departure.
        m_bEnableCost = GameStateManager.Instance.GetWealth(cost.DF) >= cost.CNT;
        m_sCost.Color = m_bEnableCost ? Color.White : Color.FromBytes(255, 0, 0, 255);
    }

    /// <summary>Departing needs every essential condition, the cost, and somebody to lead the party.</summary>
    void UpdateRate(bool immediate)
    {
        m_sCondition.Init(m_sInfo!);
        m_sSuccessRate.Init(m_sInfo!.HRT, immediate);
        m_sDecideButton.IsEnabled = m_sInfo.IsReady() && m_bEnableCost && m_sInfo.HFM?.FRM is { Count: > 0 };
        // A missing cost is named before a missing party, so a player who lacks both reads about
        // the cost first.
        LockedNote.On(m_sDecideButton, !m_bEnableCost ? "費用不夠，無法出發" : NobodyToSend());
        UIWidgetUpdateColor.Regist(m_sDecideButton.Owner);
    }

    // A party still to be put together, or, when no companion can go, why: asking for members there would ask for what cannot be done.
    static string NobodyToSend() =>
        TreasureNobody.Reason(GameStateManager.Instance.sParty?.MMB) is { Length: > 0 } reason ? reason : "請先安排尋寶隊的成員";

    /// <summary>
    /// Redraws the screen for a changed party but keeps the callback, the party number and the
    /// choice of buttons from Init.
    /// </summary>
    public void UpdateInfo(HuntInfo info)
    {
        base.Init(info);
        m_sParty.Init(info);
        m_sCondition.Init(info);
        m_sBonus.Init(info);
        InitCost();
        UpdateRate(false);
    }

    public void OnDecideParty(HuntInfo info)
    {
        // Stored directly here, without the base's Init that UpdateInfo goes through.
        m_sInfo = info;
        m_sParty.Init(info);
        m_sCondition.Init(info);
        m_sBonus.Init(info);
        InitCost();
        UpdateRate(true);
    }

    public void OnRecommend()
    {
        var info = m_sInfo!;
        UISound.Play(eSoundID.system_001);
        NetworkManager.HuntRecommend(info.HUNTID, m_iFormID, info.HFM.FRM ?? [], res =>
        {
            if (res.ERR != 0 || this == null)
                return;
            var hunt = res.API!.HUNT;
            if (hunt.HFM?.FRM is [var first, ..])
                Sound_Manager.GetInst().PlayVoice(first.DF, ESystemVoiceID.eNICE_MEET_YOU);
            else
                DialogCommon.CreateOKDialog(NobodyText(GameStateManager.Instance.sParty?.MMB));
            // Runs for an empty recommendation too, which then shows as an empty party with
            // departure locked.
            UpdateInfo(hunt);
        });
    }

    /// <summary>
    /// The editor works on this same HuntInfo and calls UpdateInfo when it has closed, even if
    /// nothing was changed.
    /// </summary>
    public void OnChooseParty() => m_sPartyEdit.Init(m_sInfo!, UpdateInfo);

    public void OnDecide() => TreasureDialog.Create().InitDepartureConfirm(m_sInfo!, OnDecideResult);

    public void OnDecideResult(bool decide, eHuntReturnType result, int wealthKind)
    {
        if (!decide)
            return;
        var info = m_sInfo!;
        // Without a member there is nobody to lead, so nothing is sent.
        if (info.HFM?.FRM is not [var first, ..])
            return;
        // The leader is the first entry of the list, whatever its slot: if the entry for slot 3
        // comes first, that character leads.
        var leader = first.DF;
        NetworkManager.HuntStart(info.HUNTID, info.HFM.FID, result, wealthKind, leader, info.TM, res =>
        {
            if (res.ERR != 0 || this == null)
                return;
            // Set before OnBack, which picks its way out by this value.
            m_eResult = result;
            // An immediate return shows its results first and gets OnBack as the step to follow;
            // an ordinary departure leaves at once.
            if (result == eHuntReturnType.Immediate)
                TreasureResultObserver.Create().Execute(info, res.API!.RSLT!, OnBack);
            else
                OnBack();
            Sound_Manager.GetInst().PlayVoice(leader, ESystemVoiceID.eDO_OUT_BEST);
        });
    }

    public void OnImmidiate() => TreasureDialog.Create().InitImmidiate(m_sInfo!, OnImmidiateConfirmResult);

    public void OnImmidiateConfirmResult(bool decide, eHuntReturnType result, int wealthKind)
    {
        if (!decide)
            return;
        var info = m_sInfo!;
        // A hunt under way is named by its party number, while a departure also sends HUNTID.
        NetworkManager.HuntResult(info.HFM.FID, result, wealthKind, res =>
        {
            if (res.ERR != 0 || this == null)
                return;
            m_eResult = result;
            TreasureResultObserver.Create().Execute(info, res.API!.RSLT, OnBack);
        });
    }

    /// <summary>The words of a give-up, which a copy of this screen may say otherwise.</summary>
    protected virtual (string Title, string Message, string Done) GiveUpTexts =>
        ("確定放棄探索嗎？", "放棄探索的話，探索會強制結束\r\n角色也會返回。\r\n但是，無法獲得獎勵。", "已放棄探索");

    protected virtual string NobodyToSet => "沒有可設定的角色";

    /// <summary>The empty recommendation's dialog, with why nobody could be set below the words.</summary>
    protected virtual string NobodyText(List<PartyMember>? members) => TreasureNobody.Text(NobodyToSet, members);

    public void OnGiveup() =>
        DialogCommon.CreateYesNODialog(GiveUpTexts.Title, GiveUpTexts.Message, button =>
        {
            // Any other button leaves the hunt running.
            if (button != EButtonKind.eDECIDE)
                return;
            NetworkManager.HuntResult(m_sInfo!.HFM.FID, eHuntReturnType.Retire, 0, res =>
            {
                if (res.ERR != 0 || this == null)
                    return;
                DialogCommon.CreateOKDialog(GiveUpTexts.Done);
                // Differs from Immediate, so OnBack closes with the usual animation behind the
                // dialog.
                m_eResult = eHuntReturnType.Retire;
                OnBack();
            });
        });

    public void OnFeatureList() => m_sFeatureList.Init(m_sInfo?.RWD?.TRS);

    public void OnBack()
    {
        // While the editor is open, going back closes only the editor; leaving this screen takes
        // another press.
        if (m_sPartyEdit.Owner.IsActive)
        {
            m_sPartyEdit.OnClose();
            return;
        }

        // After an immediate return the results have already been shown, so the screen closes
        // without its animation.
        if (m_eResult == eHuntReturnType.Immediate)
        {
            OnCloseEnd();
            return;
        }

        // Set before the reverse movement starts, so that its end is not missed.
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        m_sRateAnim.PlayOutAnimation();
        UISound.Play(eSoundID.system_003);
        // Keeps the buttons from being pressed during the way out; the next Init enables them
        // again.
        Util.SetEnableButton(Owner, false);
    }

    public void OnCloseEnd()
    {
        m_sAnim.ResetOnFinish();
        // The caller hears the result while the screen is still active; it must not reopen this
        // same screen from here, as the next step hides it.
        m_sOnCloseEvent?.Invoke(m_eResult);
        Owner.SetActive(false);
    }
}
