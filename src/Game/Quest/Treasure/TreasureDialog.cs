/*
 * Asks the player to confirm a departure, or an immediate return paid in a chosen currency. The
 * caller creates the dialog and calls one of the two Init methods, which shows the departure page
 * or the price page. Choosing immediate return on the departure page opens the price page, and
 * choosing a price there opens the payment page; refusals lead back one page. Each page plays its
 * tween backwards to close and goes on in the finish handler, with a touch blocker up meanwhile.
 * The page the dialog was opened with decides when the whole dialog is destroyed.
 */
namespace Greenvine.Game;

/// <summary>The confirmations of an exploration: departing, returning at once, and paying for it. It reports one answer and is destroyed.</summary>
public partial class TreasureDialog : Component
{
    public const string TemplatePath = "UI/Dialog/Dialog_Treasure";

    /// <summary>
    /// A departure without payment gives TimeElapsed and kind 0; a paid return gives Immediate and
    /// the currency's id. On a refusal decide is false and the kind is 0.
    /// </summary>
    public delegate void ConfirmResult(bool decide, eHuntReturnType result, int wealthKind);

    public TreasureDialogDepartureConfirm m_sDepartureConfirm;
    public TreasureDialogImmidiate m_sImmidiate;

    public static TreasureDialog Create() =>
        Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(TemplatePath), Game_UI_Common.Instance.m_trAlwaysRoot, false, false, true)
            .Get<TreasureDialog>()!;

    public void InitDepartureConfirm(HuntInfo info, ConfirmResult onResult)
    {
        m_sImmidiate.Owner.SetActive(false);
        m_sDepartureConfirm.Init(info, onResult);
    }

    public void InitImmidiate(HuntInfo info, ConfirmResult onResult)
    {
        m_sDepartureConfirm.Owner.SetActive(false);
        m_sImmidiate.Init(info, onResult, true);
    }

    /// <summary>A started unit of the currency counts as a whole one: 61 seconds at 60 a unit cost 2.</summary>
    public static int Price(int remainSec, int secondsPerUnit) => (int)Math.Ceiling(remainSec / (float)secondsPerUnit);

    /// <summary>
    /// Opening and closing share one tween, so the handler of the last closing is cleared first;
    /// otherwise it would run when the page has opened.
    /// </summary>
    internal static void PlayForward(UITweenReset anim)
    {
        anim.ResetOnFinish();
        anim.ResetTweenForward();
    }
}

public partial class TreasureDialogDepartureConfirm : Component
{
    public UITweenReset m_sAnim;
    public TreasureDialogImmidiate m_sImmidiate;
    public Picture m_txIcon;
    public Label m_sCost;
    public Label m_sHave;
    [Transient] HuntInfo? m_sinfo;
    [Transient] TreasureDialog.ConfirmResult? m_sOnResult;
    [Transient] SceneObject? m_goCollision;

    public void Init(HuntInfo info, TreasureDialog.ConfirmResult onResult)
    {
        Owner.SetActive(true);
        (m_sinfo, m_sOnResult) = (info, onResult);
        if (MasterData.Wealth.Find(info.DEPWTH.DF) is { } master)
            UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(master.ICON), m_txIcon);
        m_sCost.Text = info.DEPWTH.CNT.ToString("N0");
        m_sHave.Text = GameStateManager.Instance.GetWealth(info.DEPWTH.DF).ToString("N0");
        TreasureDialog.PlayForward(m_sAnim);
        UISound.Play(eSoundID.system_005);
    }

    public void OnDecide()
    {
        Close(OnCloseEnd);
        // The caller gets the answer while the page is still closing; the dialog is destroyed when
        // the tween ends.
        m_sOnResult?.Invoke(true, eHuntReturnType.TimeElapsed, 0);
        UISound.Play(eSoundID.system_002);
    }

    public void OnCancel()
    {
        Close(OnCloseEnd);
        m_sOnResult?.Invoke(false, eHuntReturnType.TimeElapsed, 0);
        UISound.Play(eSoundID.system_003);
    }

    public void OnImmidiate() => Close(OnNext);

    void Close(Action then)
    {
        // Keeps further taps off until the handler runs, so that a second button can't replace it
        // or report another answer. OnNext, OnCloseEnd and OnDisable each remove the blocker.
        m_goCollision = GameUtil.CreateTouchBlockCollision();
        m_sAnim.SetOnFinish(then);
        m_sAnim.ResetTweenReverse();
    }

    public void OnNext()
    {
        DestroyBlocker();
        Owner.SetActive(false);
        // Passes false for close, so that the price page hands its answer to OnImmidiateResult and
        // leaves the dialog standing. A refusal there can then bring this page back.
        m_sImmidiate.Init(m_sinfo!, OnImmidiateResult, false);
    }

    public void OnImmidiateResult(bool decide, eHuntReturnType result, int wealthKind)
    {
        if (decide)
        {
            m_sOnResult?.Invoke(true, result, wealthKind);
            OnCloseEnd();
            return;
        }

        // OnNext hid this page, so it has to be active again before its tween is played.
        Owner.SetActive(true);
        TreasureDialog.PlayForward(m_sAnim);
    }

    public void OnCloseEnd()
    {
        DestroyBlocker();
        // The parent is the dialog itself, so this page goes together with the other two.
        Owner.Parent!.Destroy();
    }

    protected override void OnDisable() => DestroyBlocker();

    void DestroyBlocker()
    {
        if (m_goCollision != null)
            m_goCollision.Destroy();
        // Cleared so that a repeated call does nothing; OnNext and OnCloseEnd both lead to a
        // second one through OnDisable.
        m_goCollision = null;
    }
}

public partial class TreasureDialogImmidiate : Component
{
    public UITweenReset m_sAnim;
    public Label m_sRemainTime;
    public List<TreasureDialogPriceItem> m_vPrice = [];
    public Grid m_sPriceGrid;
    public Label m_sWealthCompensation;
    public Label m_sWealthFree;
    public TreasureDialogPaymentConfirm m_sConfirm;
    [Transient] TreasureDialog.ConfirmResult? m_sOnResult;
    [Transient] HuntInfo? m_sInfo;
    /// <summary>
    /// True when the dialog was opened on this page, which then destroys it; false when the
    /// departure page opened it and takes care of that.
    /// </summary>
    public bool m_bClose;
    [Transient] SceneObject? m_goCollision;
    [Transient] TreasureDialogPriceItem? m_sSelectWealth;

    public void Init(HuntInfo info, TreasureDialog.ConfirmResult onResult, bool close)
    {
        Owner.SetActive(true);
        (m_sInfo, m_sOnResult, m_bClose) = (info, onResult, close);
        // Cells are reused between calls: all are hidden, then one is shown for each price. With
        // one cell and three prices, two are cloned from the first; with no prices, none is shown.
        foreach (var item in m_vPrice)
            item.Owner.SetActive(false);
        m_sRemainTime.Text = info.GetRemainText();
        var prices = info.INSWTH ?? [];
        for (var i = 0; i < prices.Count; i++)
        {
            if (i >= m_vPrice.Count)
                m_vPrice.Add(m_vPrice[0].Owner.Clone(m_sPriceGrid.Owner).Get<TreasureDialogPriceItem>()!);
            m_vPrice[i].Owner.SetActive(true);
            m_vPrice[i].Init(info.LEFTTM, prices[i]);
        }

        m_sPriceGrid.Reposition();
        var state = GameStateManager.Instance;
        var compensation = state.GetWealthCompensation(EWealthKind.eCALL);
        m_sWealthCompensation.Text = compensation.ToString("N0");
        // The held total includes the compensation part, so the free part is the difference: 100
        // held with 30 of compensation shows 70.
        m_sWealthFree.Text = (state.GetWealth(EWealthKind.eCALL) - compensation).ToString("N0");
        TreasureDialog.PlayForward(m_sAnim);
        UISound.Play(eSoundID.system_005);
    }

    public void OnSelectWealth(TreasureDialogPriceItem item)
    {
        UISound.Play(eSoundID.system_003);
        m_goCollision = GameUtil.CreateTouchBlockCollision();
        // Kept in a field because the finish handler takes no arguments.
        m_sSelectWealth = item;
        m_sAnim.SetOnFinish(DispSelectWealth);
        m_sAnim.ResetTweenReverse();
    }

    public void DispSelectWealth()
    {
        DestroyBlocker();
        var kind = m_sSelectWealth!.WealthKind;
        m_sConfirm.Init(m_sInfo!, kind, decided =>
        {
            if (decided)
            {
                // When m_bClose is false this calls the departure page's OnImmidiateResult, which
                // reports on and destroys the dialog, so nothing more is needed here.
                m_sOnResult?.Invoke(true, eHuntReturnType.Immediate, kind);
                DestroyBlocker();
                if (m_bClose)
                    Owner.Parent!.Destroy();
                return;
            }

            UISound.Play(eSoundID.system_005);
            // This page was closed by its tween but not deactivated, so playing it forward is
            // enough to bring the prices back.
            TreasureDialog.PlayForward(m_sAnim);
        });
    }

    public void OnCancel()
    {
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
        UISound.Play(eSoundID.system_003);
        m_goCollision = GameUtil.CreateTouchBlockCollision();
    }

    public void OnCloseEnd()
    {
        DestroyBlocker();
        // Opened directly, a cancel destroys the dialog without calling onResult. Opened from
        // departure, the page hides and reports the refusal, which shows the departure page again.
        if (m_bClose)
        {
            Owner.Parent!.Destroy();
            return;
        }

        Owner.SetActive(false);
        m_sOnResult?.Invoke(false, eHuntReturnType.Immediate, 0);
    }

    void DestroyBlocker()
    {
        if (m_goCollision != null)
            m_goCollision.Destroy();
        m_goCollision = null;
    }
}

public partial class TreasureDialogPriceItem : Component
{
    public Label m_sNum;
    public Label? m_sHave;
    public Picture m_txIcon;
    public Button m_sButton;
    public Label m_sName;
    public int m_iWealthKind;

    public int WealthKind => m_iWealthKind;

    public void Init(int remainSec, DfCntInfo price)
    {
        m_iWealthKind = price.DF;
        // CNT is the number of seconds one unit pays for: 3601 seconds at 600 cost 7, so with 6
        // held the number turns red and the button is disabled.
        var cost = TreasureDialog.Price(remainSec, price.CNT);
        m_sNum.Text = cost.ToString("N0");
        var held = GameStateManager.Instance.GetWealth(price.DF);
        var affordable = held >= cost;
        m_sNum.Color = affordable ? Color.White : Color.FromBytes(255, 0, 0, 255);
        m_sButton.IsEnabled = affordable;
        LockedNote.On(m_sButton, "持有的數量不夠");
        if (MasterData.Wealth.Find(price.DF) is { } master)
        {
            UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(master.ICON), m_txIcon);
            m_sName.Text = master.NAME;
        }

        UIWidgetUpdateColor.Regist(Owner);
        if (m_sHave != null)
            m_sHave.Text = held.ToString("N0");
    }
}

public partial class TreasureDialogPaymentConfirm : UIWindowBase
{
    public class PriceBase
    {
        public SceneObject goRoot;
        public Label sPrice;
        public Label sHave;
        public Picture txIcon;

        /// <summary>
        /// Shows the plate and writes the whole holding. An unknown currency leaves the icon as it
        /// was.
        /// </summary>
        public virtual void Init(int wealthKind, int price)
        {
            goRoot.SetActive(true);
            sPrice.Text = price.ToString("N0");
            sHave.Text = GameStateManager.Instance.GetWealth(wealthKind).ToString("N0");
            if (MasterData.Wealth.Find(wealthKind) is { } master)
                UIAssetBundleTexture.Regist(UIDefine.GetWealthIconPath(master.ICON), txIcon);
        }
    }

    public class Price : PriceBase
    {
        public Picture txFaceIcon;

        public override void Init(int wealthKind, int price)
        {
            base.Init(wealthKind, price);
            var chara = MasterData.Wealth.Find(wealthKind)?.CHARA ?? 0;
            // Switched both ways, since the same picture serves whichever currency is chosen next;
            // an id below 1 means no character.
            txFaceIcon.Owner.SetActive(chara >= 1);
            if (chara >= 1)
                UIAssetBundleTexture.Regist(UIDefine.GetFaceIconPath(chara, true), txFaceIcon);
        }
    }

    public class PriceCall : PriceBase
    {
        public Label sComp;

        public override void Init(int wealthKind, int price)
        {
            base.Init(wealthKind, price);
            var state = GameStateManager.Instance;
            var compensation = state.GetWealthCompensation(wealthKind);
            // Replaces the total that the base method wrote, so base.Init has to run first.
            sHave.Text = (state.GetWealth(wealthKind) - compensation).ToString("N0");
            sComp.Text = compensation.ToString("N0");
        }
    }

    public Label m_sRemainTime;
    public Label m_sContent;
    public PriceCall m_sCall = new();
    public Price m_sPrice = new();
    public bool m_bDecide;
    [Transient] Action<bool>? m_sOnResult;
    [Transient] SceneObject? m_goCollision;

    public void Init(HuntInfo info, int wealthKind, Action<bool> onResult)
    {
        Owner.SetActive(true);
        m_sOnResult = onResult;
        m_sRemainTime.Text = info.GetRemainText();
        var entry = info.INSWTH.Find(price => price.DF == wealthKind);
        // Worked out from the same values as the price cell, so both pages show the same cost. A
        // currency missing from the list costs 0.
        var price = entry == null ? 0 : TreasureDialog.Price(info.LEFTTM, entry.CNT);
        if (wealthKind == (int)EWealthKind.eCALL)
        {
            // The other plate is hidden explicitly, as an earlier choice on the same dialog may
            // have left it visible.
            m_sPrice.goRoot.SetActive(false);
            m_sCall.Init(wealthKind, price);
        }
        else
        {
            m_sCall.goRoot.SetActive(false);
            m_sPrice.Init(wealthKind, price);
        }

        m_sContent.Text = "消耗" + MasterData.Wealth.Find(wealthKind)?.NAME + "\r\n將探索中的角色立即返回。";
        // Reset at each opening, so that a close without OnDecide counts as a refusal.
        m_bDecide = false;
        Bringin();
    }

    public void OnDecide()
    {
        UISound.Play(eSoundID.system_002);
        // Must be set before closing, because OnCloseEnd passes this flag on as the answer.
        m_bDecide = true;
        OnClose();
    }

    public void OnCancel() => OnClose();

    public override void OnClose()
    {
        m_goCollision = GameUtil.CreateTouchBlockCollision();
        base.OnClose();
    }

    /// <summary>
    /// The blocker goes before the answer is given, so that a refusal returns to a price page that
    /// can be tapped.
    /// </summary>
    protected override void OnCloseEnd()
    {
        if (m_goCollision != null)
            m_goCollision.Destroy();
        m_goCollision = null;
        m_sOnResult?.Invoke(m_bDecide);
        base.OnCloseEnd();
    }
}
