/*
 * Drives a draw from its server answer to its closing, as coroutines that wait on one another.
 * Play shows the gem stage and then the result, Decompose sends the entries to break down, and
 * Retry draws again and calls Play anew, nested inside the first. The network callbacks hand over
 * through fields: m_bSending holds the coroutine until an answer comes, and m_bExit tells it that
 * the answer was an error. A retry replaces m_sResult, so code that runs after it sees the newest
 * draw.
 */
namespace Greenvine.Game;

/// <summary>
/// Runs one draw's presentation in its own scene: the gem stage, the single or multiple result, the disassembly request that
/// closes the draw on the server, and the retry that a multiple draw may offer.
/// </summary>
public class GachaDirManager : Component
{
    public delegate EGachaResultKind GetResultKindMethod(ShopGachaLot.LotResult result);

    public delegate Steps SingleDirectionMethod(ShopGachaLotResponse data, ShopGachaLot.LotResult result, EGachaResultKind kind);

    public delegate Steps MultiDirectionMethod(
        ShopGachaLotResponse data, List<EGachaResultKind> kind, GachaInfo.SellInfo? price, GachaInfo.Data? info);

    static readonly GetResultKindMethod NewDraw = GachaDirUtil.GetResultKind;
    /// <summary>
    /// For a draw taken up again: GachaDirMulti.PlayAfterDirection never runs the certain reveal,
    /// so it is given kinds without one.
    /// </summary>
    static readonly GetResultKindMethod Restarted = GachaDirUtil.GetResultKindNonCertain;

    public GachaDir3D m_s3DAnim;
    public GachaDirSingle m_goSingle;
    public GachaDirMulti m_goMulti;
    int m_iProductID;
    [Transient] GachaInfo.Data? m_sInfo;
    [Transient] GachaInfo.SellInfo? m_sPrice;
    [Transient] ShopGachaLotResponse? m_sResponse;
    [Transient] ShopGachaLot m_sResult = new() { LOT = [] };
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The draw director keeps the payload of the last disassembly answer, whose outcome it does not look at.")]
    [Transient] ShopGachaDisassemble[] m_asDecomposeResult = [];
    bool m_bSending;
    /// <summary>
    /// Set when a request fails, unlike the field of the same name in GachaDirMulti, which means
    /// that the player agreed to receive.
    /// </summary>
    bool m_bExit;
    bool m_bOnlyDecompose;
    [Transient] ShopGachaDisassembleResponse? m_sDisassembleResoponse;

    public ShopGachaDisassembleResponse? DisassembleResponse => m_sDisassembleResoponse;

    public Steps Play(int df, ShopGachaLotResponse data, GachaInfo.SellInfo? price, GachaInfo.Data? info, bool isAfterDirection)
    {
        var sound = Sound_Manager.GetInst();
        // Kept in locals, so a nested Play from Retry restores this scene's music and the
        // outermost one restores what played before the draw.
        var (music, time) = (sound.GetPlayMusicID(), sound.GetNowMusicTime());
        sound.PlayMusic(eMusicID.Town_Archaeologist, true, 0);

        m_bExit = false;
        (m_iProductID, m_sPrice, m_sResponse, m_sResult, m_sInfo, m_bOnlyDecompose) =
            (df, price, data, data.API ?? new ShopGachaLot { LOT = [] }, info, isAfterDirection);
        m_goSingle.Owner.SetActive(false);
        m_goMulti.Owner.SetActive(false);
        var lot = m_sResult.LOT ?? [];
        var kinds = GetResultKindList(lot, isAfterDirection ? Restarted : NewDraw);
        Owner.SetActive(true);

        if (!isAfterDirection)
            yield return Wait.For(m_s3DAnim.Play(m_sResult, kinds));

        // Counts other than one, zero included, go to the multiple screen, which alone can offer a
        // retry.
        if (lot.Count == 1)
        {
            yield return Wait.For(isAfterDirection ? m_goSingle.PlayAfterDirection(data, lot[0], kinds[0]) : m_goSingle.Play(data, lot[0], kinds[0]));
            yield return Wait.For(Decompose(m_goSingle.GetDecomposeList()));
        }
        else
        {
            yield return Wait.For(isAfterDirection
                ? m_goMulti.PlayAfterDirection(data, kinds, m_sPrice, m_sInfo)
                : m_goMulti.Play(data, kinds, m_sPrice, m_sInfo));
            yield return Wait.For(Decompose(m_goMulti.GetDecomposeList()));
            // PriceInfo may have moved on to another sell of the group, and that is the one Retry
            // buys.
            m_sPrice = m_goMulti.PriceInfo;
            // A draw whose disassembly failed is still open on the server, which would refuse the next one.
            if (m_goMulti.IsRetry && !m_bExit)
                yield return Wait.For(Retry());
        }

        // After a retry the result is the retry's, whose voices the player heard last.
        var voices = (m_sResult.LOT ?? []).Where(entry => entry.IsChara()).Select(entry => entry.DF).Distinct().ToList();
        if (voices.Count > 0)
            sound.LoadSystemVoice(voices);
        sound.StopSoundAll();
        sound.PlayMusic(music, true, time);
    }

    public static List<EGachaResultKind> GetResultKindList(List<ShopGachaLot.LotResult> resultList, GetResultKindMethod getMethod) =>
        resultList.ConvertAll(entry => getMethod(entry));

    /// <summary>Message after a disassembly: what was received, with the characters and candy in front.</summary>
    public static string DecomposeMessage(List<ShopGachaLot.LotResult> lot, int decomposed)
    {
        // With 8 items of which 3 were broken down, 3 differs from 8 and the text names materials
        // and equipment; with 8 of 8 it names materials alone.
        var items = lot.Count(entry => !entry.IsChara());
        var text = decomposed == items ? "已領取材料。" : "已領取材料和裝備。";
        if (lot.Exists(entry => entry.IsChara() && !entry.IsLimitbreak()))
            text = "與角色" + text;
        if (lot.Exists(entry => entry.IsLimitbreak()))
            text = "與糖果" + text;
        return text;
    }

    public Steps Decompose(List<ShopGachaLot.LotResult> decomposeList)
    {
        // During a tutorial no request is sent and no dialog opens.
        if (TutorialManager.Instance.IsExec())
            yield break;

        var list = decomposeList.ConvertAll(entry => new APIHomeShopGachaDisassemble.Request.LotInfo { ID = entry.ID, NO = entry.NO });
        var message = DecomposeMessage(m_sResult.LOT ?? [], decomposeList.Count);
        // Set before the request, so that an answer arriving at once is not overwritten by this
        // line.
        m_bSending = true;
        // An empty list is sent too, because the request is what closes the draw; only the dialog
        // depends on the count.
        NetworkManager.GachaDisassemble(m_iProductID, list, OnDecompose);
        while (m_bSending)
            yield return Wait.Frame;
        if (m_bExit)
            yield break;

        var dialog = decomposeList.Count > 0 ? DialogCommon.CreateOKDialog(GameUtil.WithGains(message, m_sDisassembleResoponse?.INV_ADD)) : null;
        // Reached only after success, so a failed request leaves the stored result in place.
        if (m_bOnlyDecompose)
            GameStateManager.Instance.sGachaLotResult = null;
        // The local is never reassigned, so the wait relies on a closed dialog comparing equal to
        // null.
        while (dialog != null)
            yield return Wait.Frame;
    }

    public Steps Retry()
    {
        m_bSending = true;
        // m_sPrice is not null here, because Once leaves IsRetry false when there is no price.
        NetworkManager.GachaLot(m_iProductID, m_sPrice!.SELLID, OnGachaLot);
        while (m_bSending)
            yield return Wait.Frame;
        if (m_bExit)
            yield break;

        UISound.Play(eSoundID.menu_009);
        LoadingManager.Enable(0.5f, false);
        while (!LoadingManager.IsBlackOut)
            yield return Wait.Frame;

        // The assets of the new entries must be present before Play shows them, so the download
        // finishes behind the black screen.
        var list = (m_sResult.LOT ?? []).SelectMany(entry =>
            entry.IsChara() ? GameUtil.GetDownloadCharaAssetList(entry.DF) : GameUtil.GetDownloadItemAssetList(entry.DF)).ToList();
        if (list.Count > 0)
        {
            var downloader = Owner.Add<AssetDownloader>();
            downloader.Init(list, 3);
            while (!downloader.IsEnd)
                yield return Wait.Frame;
            downloader.Destroy();
        }

        LoadingManager.Disable(0.5f);
        // Comes before Play, so that what it changes on the sell is in place when the price and
        // the retry are worked out again.
        m_sPrice.AddLottery();
        yield return Wait.For(Play(m_iProductID, m_sResponse!, m_sPrice, m_sInfo, false));
    }

    public void OnGachaLot(ShopGachaLotResponse res)
    {
        // Cleared before the error test, since Retry would otherwise wait forever after a failure.
        m_bSending = false;
        if (res.ERR != 0 || res.API == null)
        {
            m_bExit = true;
            GameStateManager.Instance.DispAnyPopup();
            return;
        }

        (m_sResponse, m_sResult) = (res, res.API);
    }

    public void OnDecompose(ShopGachaDisassembleResponse res)
    {
        m_bSending = false;
        // On failure DisassembleResponse keeps its earlier value.
        if (res.ERR != 0)
        {
            m_bExit = true;
            GameStateManager.Instance.DispAnyPopup();
            return;
        }

        (m_sDisassembleResoponse, m_asDecomposeResult) = (res, res.API ?? []);
    }
}
