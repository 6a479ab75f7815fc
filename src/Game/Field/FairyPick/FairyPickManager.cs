/*
 * Runs the screen on which a place and a number of tickets are chosen. Init lists the places,
 * counts the tickets and plays the opening animation; the plus and minus buttons then go through
 * UseTickets. Closing takes two steps: OnClose plays the animation backwards, and its finish calls
 * OnCloseEnd, which reports to the caller and hides the parent.
 */
namespace Greenvine.Game;

/// <summary>The choice of where a fairy gathers, and of how many tickets to spend.</summary>
public partial class FairyPickManager : UIListViewBase<FairyPickAreaItem>
{
    const string csKEY = "FAIRY_AREA";
    const int MostTickets = 10;

    public UITweenReset m_sAnim;
    public FairyPickResultWindow m_sResultWindow;
    public Label m_sHaveNum;
    public Label m_sGotoAreaName;
    public Label m_sUseNum;
    public UIRepeatButton m_sUpButton;
    public UIRepeatButton m_sDownButton;
    public Button m_sDecideButton;

    /// <summary>
    /// Stays between 1 and m_iUseMaxNum while tickets are owned, and falls to 0 when there are
    /// none.
    /// </summary>
    int m_iUseNum;
    int m_iUseMaxNum;
    [Transient] Action<InventoryList?>? m_sOnCloseEvent;
    [Transient] InventoryList? m_sAddInventory;

    public void Init(FairyItemInfo[] areas, Action<InventoryList?>? onCloseEnd)
    {
        Owner.SetActive(true);
        (m_sOnCloseEvent, m_sAddInventory) = (onCloseEnd, null);
        ListAreas(areas);

        // Before the tickets are counted, which may disable the decide button again.
        Util.SetEnableButton(Owner, true);
        m_iUseNum = 1;
        UpdateTicket();
        Sound_Manager.GetInst().PlaySound(eSoundID.system_005);
        // OnClose hooks OnCloseEnd to this same tween, so the hook must go before the opening
        // plays, or reopening would close the screen.
        m_sAnim.ResetOnFinish();
        m_sAnim.ResetTweenForward();
    }

    public void Debug() => NetworkManager.FairyArea(answer =>
    {
        if (answer.ERR == 0)
            Init(answer.API, null);
    });

    public void UpdateTicket()
    {
        var owned = GameStateManager.Instance.GetWealth(EWealthKind.eTICKET);
        // Owning 25 tickets allows 10, and owning 3 allows 3. With none, the starting count of 1
        // drops to 0, which colours the number and disables the decide button.
        m_iUseMaxNum = Math.Clamp(owned, 0, MostTickets);
        m_iUseNum = Math.Min(m_iUseMaxNum, m_iUseNum);
        m_sHaveNum.Text = $"{owned:N0}";
        m_sUseNum.Text = m_iUseNum < 1 ? $"[c][ff4040ff]{m_iUseNum}" : $"{m_iUseNum}";
        m_sDecideButton.IsEnabled = m_iUseNum > 0;
        LockedNote.On(m_sDecideButton, "沒有轉蛋券");
        UpdateAddDecStatus();
    }

    /// <summary>
    /// With a single ticket both buttons are off, since 1 is the lowest and the highest count.
    /// </summary>
    public void UpdateAddDecStatus() => (m_sUpButton.IsEnabled, m_sDownButton.IsEnabled) = (m_iUseNum < m_iUseMaxNum, m_iUseNum > 1);

    public void OnAddTicket() => UseTickets(m_iUseNum + 1);

    public void OnDecTicket() => UseTickets(m_iUseNum - 1);

    public void OnSelect(FairyPickAreaItem item)
    {
        m_sGotoAreaName.Text = item.AreaName;
        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
    }

    public void OnDecide() => DialogCommon.CreateOKDialog("CBT無法使用該功能");

    public void OnClose()
    {
        // The buttons go dead before the closing animation, so a second tap cannot start it again;
        // Init enables them.
        Util.SetEnableButton(Owner, false);
        m_sAnim.SetOnFinish(OnCloseEnd);
        m_sAnim.ResetTweenReverse();
    }

    public void OnCloseEnd()
    {
        m_sOnCloseEvent?.Invoke(m_sAddInventory);
        Owner.Parent.SetActiveIfAny(false);
    }

    void ListAreas(FairyItemInfo[] areas)
    {
        Clear();
        // With nothing stored, the first place is the default, by dungeon id if it has one, else
        // by area id; an empty list gives 0.
        var remembered = Preferences.GetInt(csKEY, areas is [var first, ..] ? (first.DGN >= 1 ? first.DGN : first.FLD) : 0);
        // A dungeon also carries its area's id, so only the first match is the remembered place.
        var chosen = Array.Find(areas, area => area.FLD == remembered || area.DGN == remembered);
        foreach (var area in areas)
        {
            var row = GetObject();
            row.Init(area, area == chosen);
            if (area == chosen)
                m_sGotoAreaName.Text = row.AreaName;
        }
        Reposition();
    }

    void UseTickets(int count)
    {
        // A count out of range is dropped without a sound, so a held button falls silent at its
        // limit.
        if (count < 1 || count > m_iUseMaxNum)
            return;

        m_iUseNum = count;
        m_sUseNum.Text = $"{count}";
        UpdateAddDecStatus();
        Sound_Manager.GetInst().PlaySound(eSoundID.system_000);
    }
}
