/*
 * Gathers the player's event quests into one entry per event and shows each as a banner to choose
 * from. Init groups the quest records, sorts the events by their banners' order and fills the
 * items. A tap goes through OnSelectItem to OnSelect, which remembers the event, stores it as read
 * and plays the out animation. OnCloseEnd, set as the animation's end method in Build, then hands
 * the chosen id to the callback given to Init. The ids already read are kept in the preferences as
 * a comma-separated string.
 */
namespace Greenvine.Game;

/// <summary>The event selection: one banner for each event that has quests for the player, with a mark on those never opened here.</summary>
public class QuestEventList : UIListViewBase<QuestEventListItem>
{
    public const string sKEY_EVENT_NEW = "EVENT_NEW";

    /// <summary>One event: its id, its latest time limit and the place of its banner.</summary>
    public sealed class EventList
    {
        public int iID;
        public DateTime sLimit = DateTime.MinValue;
        public int dispOrder;
    }

    public AnimationController m_sAnim;
    [Transient] Action<int>? m_sSelectEvent;
    int m_iSelect;
    [Transient] BannerInfo? m_bannerInfo;

    public static void Build(Layout<QuestEventList> ui, QuestEventList list)
    {
        var window = ui.Window().Padding(24, 20, 24, 20);
        window.Title("活動任務");
        // The banners keep their pictures' shape, two to a line: in a wider window they stand in the middle of it.
        window.TileList(QuestEventListItem.Width, QuestEventListItem.Height, 2, 12).Tall().InTheMiddle()
            .Items(list, (node, item) => QuestEventListItem.Build(node, item, list.OnSelectItem));
        list.m_sAnim = ui.InAndOut();
        list.m_sAnim.SetOnEndMethod(ui, nameof(OnCloseEnd));
    }

    public void Init(BannerInfo? bannerInfo, Action<int> onCloseEvent)
    {
        // A null argument keeps the banners from an earlier call, so the list can be shown again
        // without passing them.
        if (bannerInfo != null)
            m_bannerInfo = bannerInfo;
        List<EventList> events = [];
        foreach (var quest in GameStateManager.Instance.sQuestStatusList)
        {
            // Records of unknown quests and of quests outside the event group are skipped; the
            // rest share one entry per event id.
            if (MasterData.Quest.Find(quest.DF) is not { GROUP: EQuestGroup.Event } master)
                continue;
            var entry = events.Find(other => other.iID == master.EVENT);
            if (entry == null)
            {
                entry = new EventList { iID = master.EVENT, dispOrder = BannerIndex(master.EVENT) };
                // BannerIndex returns 99 when no banner names the event. Such an event is still
                // listed, but sorts behind those with a smaller index.
                if (entry.dispOrder == 99)
                    Log.Warning(string.Format("banner data not found. eventId: {0}", master.EVENT));
                events.Add(entry);
            }
            // A quest without a time limit counts as DateTime.MinValue and never raises the
            // event's limit. An event whose quests all lack one keeps MinValue, which the item
            // shows as no deadline.
            var limit = string.IsNullOrEmpty(quest.TL) ? DateTime.MinValue : ServerDate.Parse(quest.TL);
            if (limit > entry.sLimit)
                entry.sLimit = limit;
        }
        events.Sort((a, b) => a.dispOrder - b.dispOrder);

        var read = GetAlreadyRead();
        Clear();
        foreach (var entry in events)
        {
            var banner = Banners.FirstOrDefault(candidate => Matches(candidate, entry.iID));
            var item = GetObject();
            // A missing banner gives an empty path, which makes the item fall back to the event's
            // own asset texture.
            item.Init(entry.iID, banner?.IMG ?? "", entry.sLimit, !read.Contains(entry.iID));
            item.Owner.Name = entry.iID.ToString("D5");
        }
        Reposition();
        m_sAnim.PlayInAnimation();
        m_sSelectEvent = onCloseEvent;
    }

    IEnumerable<ShopBanner> Banners => m_bannerInfo?.bannerList ?? [];

    int BannerIndex(int eventId)
    {
        var index = Banners.ToList().FindIndex(banner => Matches(banner, eventId));
        return index < 0 ? 99 : index;
    }

    /// <summary>
    /// The comparison with true turns a banner without attributes into a plain mismatch.
    /// </summary>
    static bool Matches(ShopBanner banner, int eventId) =>
        banner.ATTRS?.Any(attribute => attribute.TYPE == BannerAttributeType.EVENT && attribute.ID == eventId) == true;

    public void OnSelectItem(QuestEventListItem item) => OnSelect(item.EventID);

    /// <summary>
    /// The id is stored before the animation starts because OnCloseEnd takes no argument and reads
    /// it from m_iSelect.
    /// </summary>
    public void OnSelect(int select)
    {
        m_iSelect = select;
        SaveRead(select);
        m_sAnim.PlayOutAnimation();
    }

    public void OnCloseEnd() => m_sSelectEvent?.Invoke(m_iSelect);

    /// <summary>
    /// Pieces that are not plain digits are dropped, including the empty one after the last comma:
    /// "12,7," gives 12 and 7.
    /// </summary>
    public static List<int> GetAlreadyRead()
    {
        List<int> ids = [];
        foreach (var piece in Preferences.GetString(sKEY_EVENT_NEW, "").Split(','))
        {
            if (int.TryParse(piece, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var id))
                ids.Add(id);
        }
        return ids;
    }

    public static void SaveRead(int id)
    {
        // The stored ids are read back first, so the new one joins them instead of replacing them,
        // and a known id is not written twice.
        var ids = GetAlreadyRead();
        if (!ids.Contains(id))
            ids.Add(id);
        Preferences.SetString(sKEY_EVENT_NEW, string.Concat(ids.Select(read => read + ",")));
        Preferences.Save();
    }
}
