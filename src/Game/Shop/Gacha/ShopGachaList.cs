/*
 * Fills the list with each category's gachas, tracks the selected one and feeds its showcase to
 * the detail pane. Init and OnSelect both set the selection and then call UpdateDetail, which
 * draws a showcase already held or asks the server for it. An answer goes through OnShow into
 * m_vShowList, and ShowDetail draws what that holds for the current selection. Disabling the list
 * empties both the selection and the held showcases.
 */
namespace Greenvine.Game;

/// <summary>The gachas on offer in one list; the selected one's showcase is fetched once and kept while the list is shown.</summary>
public class ShopGachaList : UIListViewBase<ShopGachaListItem>
{
    public UIScrollListArrow? m_sArrow;
    public ScrollView m_sScrollView;
    public ShopGachaDetail m_sDetail;
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0052",
        Justification = "The gacha list keeps the gacha list record that Init is given.")]
    [Transient] GachaInfoList m_sInfo = new() { CTG = [] };
    [Transient] Dictionary<int, ShopGachaShow> m_vShowList = [];
    [Transient] ShopGachaListItem? m_sCenterObj;

    public ShopGachaListItem? SelectItem => m_sCenterObj;

    public void Init(GachaInfoList info)
    {
        m_sInfo = info;
        m_sDetail.Init();
        Clear();
        foreach (var category in info.CTG)
        {
            foreach (var gacha in category.LIST ?? [])
                GetObject().Init(gacha);
        }

        Reposition();
        if (m_sArrow != null)
            m_sArrow.Reset();
        m_sCenterObj = UseCount > 0 ? Get(0) : null;
        if (m_sCenterObj != null)
            m_sCenterObj.Select(true, immidiate: true);
        m_sScrollView.Stop();
        UpdateDetail();
    }

    public void OnSelect(ShopGachaListItem target)
    {
        // Walking all used items takes the mark off the former choice, so that one item at a time
        // stays marked.
        foreach (var item in UsedItems)
            item.Select(item == target, immidiate: false);
        m_sCenterObj = target;
        m_sDetail.Dismiss();
        UISound.Play(eSoundID.system_000);
        UpdateDetail();
    }

    public void UpdateDetail()
    {
        if (m_sCenterObj == null)
            return;

        var id = m_sCenterObj.Info.DF;
        if (m_vShowList.ContainsKey(id))
        {
            ShowDetail();
            return;
        }

        // Both ways hand OnShow the id captured here, since the selection may differ when the
        // answer comes.
        if (TutorialManager.Instance.GetFlag(eTutorial.Main07_Gacha001))
            NetworkManager.GachaShow(id, res => OnShow(id, res));
        else
            GlobalCoroutine.Go(ShopMenuGacha.AfterTutorialWait(() => NetworkManager.GachaShow(id, res => OnShow(id, res))));
    }

    public void UpdatePrice() => m_sDetail.UpdatePrice();

    // Kept under the gacha it was asked for, which the player may have left meanwhile.
    void OnShow(int requested, ShopGachaShowResponse res)
    {
        // A failed or empty answer is not stored, so choosing the gacha again sends a new request.
        if (res.ERR != 0 || res.API == null || this == null)
            return;

        m_vShowList[requested] = res.API;
        ShowDetail();
    }

    void ShowDetail()
    {
        // If gacha 5 was asked for and the player has moved on to 8, the answer for 5 is stored,
        // but nothing is drawn until 8 has its own.
        if (m_sCenterObj == null || !m_vShowList.TryGetValue(m_sCenterObj.Info.DF, out var show))
            return;

        m_sDetail.Init(m_sCenterObj.Info, show);
        CallLater(nameof(BringDetailIn), 0);
    }

    public void BringDetailIn() => m_sDetail.Bringin();

    protected override void OnDisable()
    {
        // With no selection, an answer that comes after this draws nothing.
        m_sCenterObj = null;
        m_vShowList.Clear();
    }
}
