/*
 * Plays a draw of several entries and lets the player settle what to keep. Play runs the timed
 * reveal with the buttons under this object disabled, while PlayAfterDirection puts the slots
 * straight into their final state; both end in WaitingReceiveItem. OnNext and Once set m_bNext,
 * which that loop polls, and it returns once the player confirms. GachaDirManager then reads
 * GetDecomposeList, PriceInfo and IsRetry, so the slots and these fields must keep their state
 * after the coroutine ends.
 */
namespace Greenvine.Game;

/// <summary>
/// A draw of several entries: the slots reveal one after the other, each new entry in full; then the player looks, switches items
/// to materials, and receives them, or receives them and draws again.
/// </summary>
public class GachaDirMulti : GachaDirBase
{
    const float OpeningWait = 1;
    const float SlotWait = 0.5f;

    public GachaDirSingle m_sSingleDir;
    public GachaDirMultiItem[] m_asItem = [];
    public SpawnPrefabData m_sSkillWindow;
    public GachaMaterialList m_sMaterialListWindow;
    [Transient] GachaInfo.Data? m_sInfo;
    [Transient] GachaInfo.SellInfo? m_sPriceInfo;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The multiple-draw presentation keeps the draw answer that it plays.")]
    [Transient] ShopGachaLotResponse? m_sResult;
    bool m_bRetry;
    bool m_bExit;

    public GachaInfo.SellInfo? PriceInfo => m_sPriceInfo;
    public bool IsRetry => m_bRetry;

    public Steps Play(ShopGachaLotResponse data, List<EGachaResultKind> kind, GachaInfo.SellInfo? price, GachaInfo.Data? info)
    {
        SetParameter(data, kind, price, info);
        Owner.SetActive(true);
        m_sButton.InitDirection(true);
        var loop = Sound_Manager.GetInst().PlayLoopSound(eSoundID.menu_037);
        var lot = data.API?.LOT ?? [];
        foreach (var (index, slot) in m_asItem.Index())
        {
            // A draw shorter than the slots leaves the rest hidden, as a restarted one does.
            slot.Owner.SetActive(index < lot.Count);
            if (index < lot.Count)
                slot.Init(lot[index], kind[index]);
        }

        Util.SetEnableButton(Owner, false);
        for (var waited = 0f; waited < OpeningWait && !m_sButton.IsSkip(); waited += Clock.Delta)
            yield return Wait.Frame;
        if (loop != null)
            loop.Owner.Destroy();

        var shown = Shown(lot.Count);
        foreach (var (index, slot) in shown.Index())
        {
            if (slot.CertainPlay())
            {
                while (!slot.IsCertainAnimEnd && !m_sButton.IsSkip())
                    yield return Wait.Frame;
                slot.SkipCertainAnim();
            }

            // Entries that are not new play in their slot and may overlap: the next one starts
            // after SlotWait, not when the animation ends.
            if (slot.Data.NEW < 1)
            {
                slot.Play();
                if (m_sButton.IsSkip())
                {
                    slot.SetAnimEnd();
                    continue;
                }

                for (var waited = 0f; waited < SlotWait; waited += Clock.Delta)
                    yield return Wait.Frame;
                continue;
            }

            // The full reveal waits until the slot before it has come to rest; the first slot has
            // none to wait for.
            if (index > 0)
            {
                while (!shown[index - 1].IsInAnimEnd)
                    yield return Wait.Frame;
            }

            // Ended first, so that the slot is already in its final state when the reveal closes.
            // A skip does not bypass this branch: new entries still go through PlayDirection.
            slot.SetAnimEnd();
            yield return Wait.For(m_sSingleDir.PlayDirection(data, slot.Data, slot.ResultKind));
            m_sSingleDir.Owner.SetActive(false);
            // Passing false keeps a skip pressed earlier in force for the slots that follow.
            m_sButton.InitDirection(false);
        }

        if (m_sButton.IsSkip())
        {
            UISound.Play(eSoundID.system_000);
            foreach (var slot in shown)
                slot.SetAnimEnd();
        }
        else
        {
            // Since slots overlap, some may still be moving here, and the player may act only
            // after they have ended.
            foreach (var slot in shown)
            {
                while (!slot.IsInAnimEnd)
                    yield return Wait.Frame;
            }
        }

        GachaDirSingle.OpenBenefits(data);
        // Must precede InitMulti, which takes the retry's price and label from m_sPriceInfo.
        UpdatePrice();
        m_sButton.InitMulti(data.API, m_sInfo, m_sPriceInfo, false);
        Util.SetEnableButton(Owner, true);
        yield return Wait.For(WaitingReceiveItem());
    }

    public Steps PlayAfterDirection(ShopGachaLotResponse data, List<EGachaResultKind> resultKindList, GachaInfo.SellInfo? price, GachaInfo.Data? info)
    {
        SetParameter(data, resultKindList, price, info);
        Owner.SetActive(true);
        foreach (var slot in m_asItem)
            slot.Owner.SetActive(false);
        var lot = data.API?.LOT ?? [];
        // Stops at the shorter of the two lengths, so neither the entries nor the slots are
        // overrun.
        for (var index = 0; index < lot.Count && index < m_asItem.Length; index++)
        {
            m_asItem[index].Owner.SetActive(true);
            m_asItem[index].Init(lot[index], resultKindList[index]);
            m_asItem[index].SetAnimEnd();
        }

        m_sButton.InitMulti(data.API, info, price, true);
        Util.SetEnableButton(Owner, true);
        yield return Wait.For(WaitingReceiveItem());
    }

    public void SetParameter(ShopGachaLotResponse data, List<EGachaResultKind> kind, GachaInfo.SellInfo? price, GachaInfo.Data? info)
    {
        // A retry plays this same object again; left set, the flag would make GachaDirManager buy
        // another draw unasked.
        m_bRetry = false;
        (m_sPriceInfo, m_sResult, m_sInfo) = (price, data, info);
    }

    /// <summary>
    /// The activity test leaves out slots that a shorter draw hid, and HasData is asked before Data
    /// is read. Characters are never sent.
    /// </summary>
    public override List<ShopGachaLot.LotResult> GetDecomposeList() =>
        [.. m_asItem.Where(slot => slot.Owner.IsActive && slot.HasData && slot.IsDecompose && !slot.Data.IsChara()).Select(slot => slot.Data)];

    /// <summary>The first sell of the drawn one's group that still has draws left; the drawn one when none has.</summary>
    public void UpdatePrice()
    {
        if (m_sInfo == null || m_sPriceInfo == null)
            return;
        var group = m_sPriceInfo.SELLGRPID;
        // For sells 11, 12 and 13 in the group with 11 used up, this yields 12; while 11 still has
        // draws, it yields 11.
        var next = (m_sInfo.SELL ?? []).Where(sell => sell.SELLGRPID == group).OrderBy(sell => sell.SELLID).FirstOrDefault(ShopGachaPriceList.IsAvailable);
        if (next != null)
            m_sPriceInfo = next;
    }

    public void Once()
    {
        if (m_sInfo == null || m_sPriceInfo == null)
            return;
        var price = m_sPriceInfo;
        DialogBuyConfrim.Create(ShopMenuGacha.GetBuyConfirmText(m_sInfo, price), (EWealthKind)price.WTHDF, price.WTHCNT, result =>
        {
            if (result != EButtonKind.eDECIDE)
                return;
            // The purchase is agreed to here, but the draw happens only after the receive question
            // is also answered with yes. A no clears both flags, so a later plain receive buys
            // nothing.
            m_bRetry = true;
            m_bNext = true;
        }, price.PAYONLY > 0);
    }

    public void OnAllMaterial() => SwitchAll(true);

    public void OnAllEquip() => SwitchAll(false);

    public void OnDetail(GachaDirMultiItem target)
    {
        var lot = target.Data;
        // Tested first, so a character opens its skills whatever IsDecompose says.
        if (lot.IsChara())
        {
            m_sSkillWindow.GetObject<SkillListWindow>().InitCharaParam(lot.DF, 1);
            return;
        }

        if (target.IsDecompose)
        {
            m_sMaterialListWindow.Init(lot);
            return;
        }

        if (m_sDetailWindow == null)
            m_sDetailWindow = ItemDetailWindow.Create(m_trDetailRoot);
        m_sDetailWindow.Init(lot.DF, lot.LV, lot.QTY, lot.TRT);
    }

    public Steps WaitingReceiveItem()
    {
        (m_bExit, m_bNext) = (false, false);
        // A refusal clears m_bNext, so the loop goes back to waiting; only a yes sets m_bExit and
        // ends it.
        while (true)
        {
            while (!m_bNext)
                yield return Wait.Frame;
            yield return Wait.For(ReceiveConfirm());
            if (m_bExit)
            {
                UISound.Play(eSoundID.system_002);
                yield break;
            }
        }
    }

    public Steps ReceiveConfirm()
    {
        var answered = false;
        DialogCommon.CreateYesNODialog("領取道具嗎？", result =>
        {
            answered = true;
            if (result == EButtonKind.eDECIDE)
                m_bExit = true;
            else
                (m_bNext, m_bRetry) = (false, false);
        });
        // The dialog answers through the callback, and this loop holds the coroutine until then.
        while (!answered)
            yield return Wait.Frame;
    }

    protected override void OnCreate()
    {
        // Each handler carries its own slot, which OnDetail receives as its target.
        foreach (var slot in m_asItem)
            slot.DetailButton.Clicked.Set(Handler.Named(this, nameof(OnDetail), slot));
    }

    List<GachaDirMultiItem> Shown(int count) => [.. m_asItem.Take(count)];

    void SwitchAll(bool material)
    {
        // Hidden slots and characters get the call too; GetDecomposeList filters them out.
        foreach (var slot in m_asItem)
            slot.SetDecompose(material);
        UISound.Play(eSoundID.system_001);
    }
}
