/*
 * Runs the gacha menu from the request for the list to the draw and its result. Init asks the
 * server for the gachas; OnGachaInfo sorts them and fills m_sList, which selects the first and
 * loads its detail. A price button calls OnDecideBuy, which confirms and passes to Buy; the answer
 * reaches OnAPI_GachaLot, which stores the result and starts DispGachaDirection. Restart enters
 * that same routine with a result kept on the device. m_sBuyTarget and m_sLotResult carry the draw
 * between these steps.
 */
namespace Greenvine.Game;

/// <summary>The gacha menu: the gachas on offer, the selected one's pages and prices, and the draw with its presentation.</summary>
public partial class ShopMenuGacha : ShopMenuBase
{
    public const string DirectionScene = "Dir_Gacha";

    /// <summary>Seconds the first tutorial waits before it asks for the list, showing that it is connecting.</summary>
    const float TutorialWait = 0.2f;

    public ShopGachaList m_sList;
    public ShopModel m_sModel;
    public ShopGachaDetail m_sDetail;
    /// <summary>
    /// Set by Buy and read when the answer comes and when the direction starts; a restart doesn't
    /// use it.
    /// </summary>
    [Transient] ShopGachaPriceItem? m_sBuyTarget;
    [Transient] ShopGachaLotResponse? m_sLotResult;
    [Transient] GachaInfoList m_sInfo = new() { CTG = [] };

    public GachaInfoList Info => m_sInfo;

    static bool IsTutorialDone => TutorialManager.Instance.GetFlag(eTutorial.Main07_Gacha001);

    /// <summary>
    /// m_bInit stays false until OnGachaInfo has run, whether the request succeeded or failed.
    /// </summary>
    public override void Init()
    {
        (m_eNext, m_bInit, m_bError) = (EKind.eNONE, false, false);
        if (IsTutorialDone)
            NetworkManager.GachaInfo(OnGachaInfo);
        else
            GlobalCoroutine.Go(AfterTutorialWait(() => NetworkManager.GachaInfo(OnGachaInfo)));
    }

    /// <summary>Waits a moment with the connecting mark, as a request would, before an answer made on the device.</summary>
    public static Steps AfterTutorialWait(Action then)
    {
        // Counts down by frame time: with frames of 0.06 seconds, 0.2 falls to 0.14, 0.08 and
        // 0.02, so four frames pass before the action runs.
        for (var left = TutorialWait; left > 0; left -= Clock.Delta)
        {
            ConnectingIcon.DispRequest("加   載   中");
            yield return Wait.Frame;
        }

        then();
    }

    /// <summary>
    /// True when at least one limited sell can still be drawn and paid for. Until the list has
    /// arrived there are no categories, so the answer is false.
    /// </summary>
    public override bool IsDispBadge() =>
        m_sInfo.CTG.Exists(category => Array.Exists(category.LIST ?? [], gacha => (gacha.SELL ?? []).Exists(IsBadgeOffer)));

    public override void Bringin()
    {
        base.Bringin();
        m_sModel.Bringin();
    }

    public override void Dismiss()
    {
        base.Dismiss();
        m_sModel.Dismiss();
        m_sDetail.Dismiss();
    }

    public override void Restart()
    {
        Util.SetEnableButton(Owner, false);
        // With no stored result an empty one stands in, so the direction has a list to read and
        // downloads nothing.
        m_sLotResult = new ShopGachaLotResponse { ERR = 0, API = GameStateManager.Instance.sGachaLotResult ?? new ShopGachaLot { LOT = [] } };
        Run(DispGachaDirection(restartAfterDirection: true));
    }

    public void OnDecideBuy(ShopGachaPriceItem item)
    {
        // During the tutorial the draw is bought at once, without the confirm dialog.
        if (!IsTutorialDone)
        {
            Buy(item);
            return;
        }

        var selected = m_sList.SelectItem;
        if (selected == null)
            return;

        var sell = item.Info;
        // Buy runs only on the decide button, and it reads the selection again at that moment.
        DialogBuyConfrim.Create(GetBuyConfirmText(selected.Info, sell), (EWealthKind)sell.WTHDF, sell.WTHCNT, result =>
        {
            if (result == EButtonKind.eDECIDE)
                Buy(item);
        }, sell.PAYONLY > 0);
    }

    public void Buy(ShopGachaPriceItem item)
    {
        var selected = m_sList.SelectItem;
        if (selected == null)
            return;

        // Must be set before the request, because OnAPI_GachaLot gives up without a target.
        m_sBuyTarget = item;
        NetworkManager.GachaLot(selected.Info.DF, item.SellId, OnAPI_GachaLot);
    }

    public static string GetBuyConfirmText(GachaInfo.Data info, GachaInfo.SellInfo price)
    {
        var text = $"消耗{MasterData.Wealth.Find(price.WTHDF)?.NAME}\r\n確認使用[c][ff4040ff]{info.NAME}[-][/c]召喚{price.LOTCNT}次嗎？";
        if (price.DAY_LMT >= 1)
            return text + $"\r\n今日剩餘{price.DAY_LMT - price.DAY_CNT}次購買次數）";
        // The overall remainder is named only for a sell that is alone in its group; in a group of
        // several, one sell's count would not be the whole group's. With a limit of 5 and 2 drawn,
        // it says 3.
        if (price.WL_LMT >= 1 && info.GetSellGroup(price.SELLGRPID).Count == 1)
            return text + $"\r\n（剩餘{price.WL_LMT - price.WL_CNT}次購買次數）";
        return text;
    }

    public void OnAPI_GachaLot(ShopGachaLotResponse res)
    {
        // On failure nothing is counted and no direction plays; only waiting popups are shown.
        if (res.ERR != 0 || res.API == null || m_sBuyTarget == null)
        {
            GameStateManager.Instance.DispAnyPopup();
            return;
        }

        UISound.Play(eSoundID.menu_009);
        m_sLotResult = res;
        // The sell is updated before the direction starts, so that the prices redrawn at its end
        // take this draw into account.
        m_sBuyTarget.Info.AddLottery();
        Run(DispGachaDirection(restartAfterDirection: false));
    }

    public void DispLotResultInfo() => GameStateManager.Instance.DispAllNotice(false);

    public void OnClose()
    {
        m_eNext = EKind.eSELECT;
        Owner.SetActive(false);
        TutorialManager.Instance.UnusedAssets();
    }

    public void ZoRedoup() => WebViewWindow.Create().Init(URLDefine.csGACHA_LINEUP, null);

    public void OnPrivacyPolicy() => WebViewWindow.Create().Init(URLDefine.csRANDOM_POLICY, null);

    /// <summary>
    /// Uses the same Balance as the price buttons, so a sell for paid currency only doesn't raise
    /// the badge on free currency.
    /// </summary>
    static bool IsBadgeOffer(GachaInfo.SellInfo sell) => sell.IsLimited() && sell.IsEnableLottery() && Balance(sell) >= sell.WTHCNT;

    /// <summary>What a sell can be paid from: only the paid part when it asks for that.</summary>
    public static int Balance(GachaInfo.SellInfo sell) => sell.PAYONLY > 0
        ? GameStateManager.Instance.GetWealthCompensation(sell.WTHDF)
        : GameStateManager.Instance.GetWealth(sell.WTHDF);

    void OnGachaInfo(GachaInfoResponse res)
    {
        if (res.ERR != 0 || res.API == null)
        {
            // The road has shown the server's popup; a gacha with no list ends its frame at once.
            (m_bInit, m_eNext) = (true, EKind.eSELECT);
            return;
        }

        m_bInit = true;
        m_sInfo = res.API;
        m_sInfo.CTG ??= [];
        // Sorting comes before m_sList.Init, because the list selects its first entry. A category
        // without a list gets an empty one.
        foreach (var category in m_sInfo.CTG)
            category.LIST = Sorted(category.LIST ?? []);
        m_sList.Init(m_sInfo);
    }

    /// <summary>Those with a display order first, by it; then those with a start, newest first; then by id.</summary>
    public static GachaInfo.Data[] Sorted(IEnumerable<GachaInfo.Data> gachas) =>
    [
        .. gachas.OrderBy(gacha => string.IsNullOrEmpty(gacha.DISPORDER) ? 1 : 0)
            .ThenBy(gacha => gacha.DISPORDER ?? "", StringComparer.Ordinal)
            .ThenBy(gacha => string.IsNullOrEmpty(gacha.PRD?.STA) ? 1 : 0)
            .ThenByDescending(gacha => gacha.PRD?.STA ?? "", StringComparer.Ordinal)
            .ThenBy(gacha => gacha.DF),
    ];
}
