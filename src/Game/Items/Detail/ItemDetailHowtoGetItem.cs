/*
 * Describes one way of getting an item and holds the number of tickets to use on it. An Init
 * method picks the text and, through Show, which buttons are visible. The ticket count passes
 * through SetTickets, which keeps the number and its label equal, while OnUpdateTicket fits it to
 * what the player owns.
 */
using System.Globalization;

namespace Greenvine.Game;

/// <summary>One way of getting an item.</summary>
public class ItemDetailHowtoGetItem : Component
{
    public enum EKind { ePICKUP, eALTER, eSHOP, eDROP }

    const int MostTickets = 10;

    public Label m_sTitle;
    public Button m_sGotoButton;
    public Button m_sUseTicketButton;
    public Button m_sAlterButton;
    public Label m_sTicketNum;
    int m_iTicketNum;
    /// <summary>
    /// The upper limit for the count, from 0 to 10. It is as old as the last OnUpdateTicket, so
    /// call that after tickets are gained or spent.
    /// </summary>
    int m_iMaxTicketNum;
    EKind m_eKind;
    [Transient] FairyItemInfo? m_sFairyInfo;

    public FairyItemInfo? FairyInfo => m_sFairyInfo;
    public int UseNum => m_iTicketNum;
    public EKind Kind => m_eKind;

    public void InitPickup(FairyItemInfo? info)
    {
        (m_sFairyInfo, m_iTicketNum) = (info, 1);
        // The count starts at 1, and this lowers it to 0 if the player has no ticket.
        OnUpdateTicket();
        // The tests run from least to most known: not to be gathered, place still unknown, in a
        // field area, in a dungeon. A DGN below 1 means that the place is named by FLD. The first
        // two give no button to go there.
        if (info == null || !info.IsPickOK())
            Show(EKind.ePICKUP, "無法從地圖上獲得", canGo: false);
        else if (!info.IsAllive())
            Show(EKind.ePICKUP, "在？？？採收", canGo: false);
        else if (info.DGN < 1)
            Show(EKind.ePICKUP, $"在{MasterData.AreaInfo.GetAreaName(info.FLD)?.strAreaName}採集", canGo: true);
        else
            Show(EKind.ePICKUP, string.Format(CultureInfo.InvariantCulture, "在{0}採收", MasterData.DungeonInfo.GetAreaName(info.DGN)?.strAreaName), canGo: true);
    }

    /// <summary>
    /// Equipment is tested first, through a guard because it is decided by a method and not by one
    /// category. What is neither equipment nor food is called an item.
    /// </summary>
    public void InitAlter(MasterItem master) => Show(EKind.eALTER, canGo: false, title: (ECategory)master.CATEG switch
    {
        var category when GameUtil.IsEquip(category) => "從調合＞裝備可以獲得",
        ECategory.eFOOD => "從調合＞料理可以獲得",
        _ => "從調合＞道具可以獲得",
    });

    public void InitShop() => Show(EKind.eSHOP, "從商店獲得", canGo: true);

    public void InitDrop() => Show(EKind.eDROP, "從果凍怪掉落", canGo: true);

    public void OnUpdateTicket()
    {
        // With 25 tickets the limit is 10, with 3 it is 3.
        m_iMaxTicketNum = Math.Clamp(GameStateManager.Instance.GetWealth(EWealthKind.eTICKET), 0, MostTickets);
        // A choice of 5 falls to 3 when 3 tickets are left. More tickets do not raise the count by
        // themselves.
        SetTickets(Math.Clamp(m_iTicketNum, 0, m_iMaxTicketNum));
    }

    public void OnAddTicket() => StepTickets(1, m_iTicketNum < m_iMaxTicketNum);

    /// <summary>
    /// Stops at 1, so stepping down cannot reach 0. That count comes from having no tickets.
    /// </summary>
    public void OnDecTicket() => StepTickets(-1, m_iTicketNum > 1);

    internal static void Build(Node row, ItemDetailHowtoGetItem item, ItemDetailWindow window)
    {
        row.Drawn("card").AsRow().Padding(14, 6).Icon("leaf", 26);
        item.m_sTitle = row.Text(Style.Strong with { Size = 21 });
        var buttons = row.Group();
        item.m_sGotoButton = buttons.Button("前往", Style.Decide).Small().OnTap(window.OnFairy, item);
        item.m_sAlterButton = buttons.Button("調合").Small().Hidden();

        var tickets = row.Row(gap: 4).At(Pivot.Right, 14).Hidden();
        tickets.IconButton(Glyph.Minus, item.OnDecTicket, size: 44);
        item.m_sTicketNum = tickets.Text(Style.Strong).Width(32).Centered();
        tickets.IconButton(Glyph.Plus, item.OnAddTicket, size: 44);
        item.m_sUseTicketButton = tickets.Button("使用").Small();
    }

    void Show(EKind kind, string title, bool canGo)
    {
        (m_eKind, m_sTitle.Text) = (kind, title);
        m_sGotoButton.Owner.SetActive(canGo);
        m_sAlterButton.Owner.SetActive(false);
        // The button's parent is the row of ticket controls, so this hides the count and both step
        // buttons with it.
        m_sUseTicketButton.Owner.Parent!.SetActive(false);
    }

    void StepTickets(int step, bool allowed)
    {
        if (!allowed)
            return;

        SetTickets(m_iTicketNum + step);
        UISound.Play(eSoundID.system_000);
    }

    void SetTickets(int count) => (m_iTicketNum, m_sTicketNum.Text) = (count, count.ToString());
}
