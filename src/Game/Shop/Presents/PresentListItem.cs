/*
 * Fills one row of the present box from a PresentInfo and keeps that record, so that ID and Select
 * let PresentManager tell which present a tap belongs to. Init must run before ID means anything,
 * and it writes the texts first and the pictures last. The selection mark is not part of Init:
 * PresentManager sets Select afterwards from its own list of ids.
 */
namespace Greenvine.Game;

/// <summary>One present in the box: what it holds, who sent it and when, how long it waits, and whether it is selected.</summary>
public class PresentListItem : Component
{
    public Label m_sName;
    public Label m_sNum;
    public Sprite m_sCategoryIcon;
    public Picture m_txIcon;
    public Picture m_txFaceIcon;
    public Label m_sMessage;
    public Label m_sReceiveDate;
    public Label m_sTimeLimit;
    public Sprite m_sSelectMark;
    public Picture m_txCharaIcon;
    [Transient] PresentInfo m_sInfo = new();
    bool m_bSelect;

    public long ID => m_sInfo.ID;

    public string ReceiveDate => m_sInfo.SND ?? "";

    public bool Select
    {
        get => m_bSelect;
        set
        {
            m_bSelect = value;
            m_sSelectMark.Owner.SetActive(value);
        }
    }

    public void Init(PresentInfo present)
    {
        m_sInfo = present;
        m_sName.Text = present.TTL + TraitNote(present);
        m_sMessage.Text = present.MSG;
        m_sNum.Text = Amount(present);
        m_sReceiveDate.Text = SentText(ServerDate.Parse(present.SND));
        // Worked out once against the server's time, so the remaining time stands still until Init
        // runs again.
        m_sTimeLimit.Text = "剩餘" + Util.GetTimeSpanString(ServerDate.Parse(present.EPR) - GameStateManager.Instance.sServerTime);
        ShowIcons(present);
    }

    /// <summary>The trait that an item of the present carries; of several, the last one's.</summary>
    static string TraitNote(PresentInfo present)
    {
        var trait = (present.ITEM ?? []).LastOrDefault(item => item.TRT > 0);
        return trait != null && MasterData.Skill.Find(trait.TRT) is { } skill ? $"({skill.name})" : "";
    }

    /// <summary>
    /// Characters win over everything else and are counted by head. Otherwise item counts and
    /// currency amounts are added into one figure: 2 items and 1500 of a currency give 1502,
    /// written with group separators. The cast to long keeps large currency sums from overflowing.
    /// </summary>
    static string Amount(PresentInfo present)
    {
        if (present.CHR is { Length: > 0 } characters)
            return "×" + characters.Length;

        var items = (present.ITEM ?? []).Sum(item => item.CNT);
        if (present.WTH is not { Length: > 0 } currencies)
            return "×" + items;
        return "×" + (items + currencies.Sum(wealth => (long)wealth.CNT)).ToString("N0");
    }

    static string SentText(DateTime sent) => $"{sent.Year}年{sent.Month}月{sent.Day}日";

    /// <summary>
    /// A present with characters shows only the first one's face. Any other shows its currency's
    /// icon, or DefaultIcon when ICON is 0 or unknown to the master data.
    /// </summary>
    void ShowIcons(PresentInfo present)
    {
        m_sCategoryIcon.Owner.SetActive(false);
        m_txCharaIcon.Owner.SetActive(false);
        m_txIcon.Owner.SetActive(false);
        if (present.CHR is { Length: > 0 } characters)
        {
            m_txFaceIcon.Owner.SetActive(false);
            m_txCharaIcon.ShowFace(characters[0].CHARA_DF);
            return;
        }

        var wealth = present.ICON != 0 ? MasterData.Wealth.Find(present.ICON) : null;
        m_txIcon.Show(UIDefine.GetWealthIconPath(wealth?.ICON ?? DefaultIcon));
        m_txFaceIcon.ShowFace(wealth?.CHARA ?? 0);
    }

    const int DefaultIcon = 8;
}
