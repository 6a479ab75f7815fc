/*
 * Shows one event as a tappable banner card with a deadline and a new mark. Build creates the card
 * and passes the item itself to the tap handler, which reads EventID from it. Init sets that id,
 * picks the source of the picture and hides what does not apply.
 */
namespace Greenvine.Game;

/// <summary>One event of the event selection: its banner, a new mark and its deadline.</summary>
public class QuestEventListItem : Component
{
    public Picture m_txBanner;
    public Label m_sLimit;
    public SceneObject m_goNewMark;
    int m_iEventID;

    public int EventID => m_iEventID;

    /// <summary>Two to a row across the board.</summary>
    public const int Width = 560, Height = 104;

    public static void Build(Layout<QuestEventListItem> ui, QuestEventListItem item, Action<QuestEventListItem> onSelect)
    {
        var card = ui.Size(Width, Height).Card().Padding(6);
        card.OnTap(onSelect, item);
        // The picture fills the card inside its padding of 6 on each side. Multiplying before the
        // integer division keeps the proportion: 548 * 104 / 628 gives 90, whereas dividing first
        // would give 0.
        item.m_txBanner = card.Picture().Size(Width - 12, (Width - 12) * 104 / 628);
        item.m_sLimit = card.Pill().At(Pivot.BottomRight, 10, 8).Padding(10, 0).Text(Style.Small).Wide();
        item.m_goNewMark = card.Badge("新").At(Pivot.TopRight, -8, -6).Hidden();
    }

    public void Init(int id, string texturePath, DateTime limit, bool newMark)
    {
        m_iEventID = id;
        m_txBanner.Owner.Parent!.Name = "Event" + id;
        if (!Util.IsUrl(texturePath))
            UIAssetBundleTexture.Regist(UIDefine.GetEventBanner(id), m_txBanner);
        else
            UIBanner.Regist(texturePath, m_txBanner);
        m_goNewMark.SetActive(newMark);
        // A limit that has passed, or DateTime.MinValue for none, leaves the text empty, and the
        // pill around the label is then hidden with it. Month and day are padded with a space to
        // two places, hour and minute with a zero.
        m_sLimit.Text = limit > Clock.Now ? string.Format("{0}年{1,2:d}月{2,2:d}日 {3}:{4}截止", limit.Year, limit.Month, limit.Day,
            limit.Hour.ToString("D2"), limit.Minute.ToString("D2")) : "";
        m_sLimit.Owner.Parent!.SetActive(m_sLimit.Text != "");
    }
}
