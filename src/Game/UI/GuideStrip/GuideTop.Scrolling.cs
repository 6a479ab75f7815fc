/*
 * Moves the strip's entries from right to left with two lanes that take turns. Scroll fills both
 * lanes, lets the first stand for a while, then slides them each frame. HandOver sends the waiting
 * lane off and, once the leading text has passed out, counts its showing and refills it with the
 * next entry. m_noticeInfoListIdx is the place of the entry loaded last, which CountShowing must
 * keep right when it removes one.
 */
namespace Greenvine.Game;

public partial class GuideTop
{
    const float ScrollSpeed = 100;

    // The next text sets off when the tail of the one before is this far from where texts start.
    const float FollowDistance = 300;

    int m_noticeInfoListIdx;
    [Transient] Routine? scrolling;

    void RestartScrolling()
    {
        Stop(scrolling);
        if (!m_TextAreaFoldFlag && m_noticeInfoList.Count > 0)
            scrolling = Run(Scroll());
    }

    Steps Scroll()
    {
        var (first, second) = (new Lane(m_text1, m_icon1), new Lane(m_text2, m_icon2));
        // One before the start, so the two calls below load entries 0 and 1, or entry 0 twice when
        // the list has only one.
        m_noticeInfoListIdx = -1;
        UpdateContents(first);
        UpdateContents(second);
        first.Place(m_forwardTextPosIcon, shown: true);
        second.Place(m_backwardTextPos, shown: false);
        if (first.Width < m_width && m_noticeInfoList.Count == 1)
            yield break;

        yield return Wait.Seconds(m_waitTime);
        ResizeTextArea(first.HasIcon);
        while (true)
        {
            first.Slide();
            second.Slide();
            HandOver(first, second);
            HandOver(second, first);
            yield return Wait.Frame;
        }
    }

    void HandOver(Lane leading, Lane following)
    {
        // With an icon EndPos.X is -289, so the following text sets off once the leading tail is
        // left of 11, three seconds before it reaches the end at 100 units a second.
        if (leading.Tail - FollowDistance < leading.EndPos.X)
            following.Text.Owner.SetActive(true);
        if (leading.Tail >= leading.EndPos.X)
            return;

        leading.Place(m_backwardTextPos, shown: false);
        CountShowing(leading.Entry);
        UpdateContents(leading);
        following.Icon.Owner.SetActive(true);
        ResizeTextArea(following.HasIcon);
    }

    void CountShowing(NoticeInfo entry)
    {
        GameStateManager.Instance.PlusCntNoticeInfo(entry.ID);
        var place = m_noticeInfoList.IndexOf(entry);
        if (place < 0 || !IsUsedUp(entry))
            return;
        m_noticeInfoList.RemoveAt(place);
        // Keeps the next step from skipping or repeating an entry: with A, B, C and the index at
        // B, removing A moves the index from 1 to 0, and the next entry loaded is C.
        if (m_noticeInfoListIdx >= place)
            m_noticeInfoListIdx--;
    }

    void UpdateContents(Lane lane)
    {
        // The list must hold at least one entry, as the remainder by a count of zero throws.
        m_noticeInfoListIdx = (m_noticeInfoListIdx + 1) % m_noticeInfoList.Count;
        lane.Entry = m_noticeInfoList[m_noticeInfoListIdx];
        lane.Text.Text = lane.Entry.MSG;
        lane.Icon.SpriteName = lane.Entry.ICO ?? "";
        lane.EndPos = lane.HasIcon ? m_forwardTextPosIcon : m_forwardTextPosNotIcon;
    }

    /// <summary>One of the two texts that take turns on the strip.</summary>
    sealed record Lane(Label Text, Sprite Icon)
    {
        public NoticeInfo Entry;
        public Vector3 EndPos;

        public bool HasIcon => !string.IsNullOrEmpty(Entry.ICO);

        public float Width => Text.PrintedSize.X;

        public float Tail => Text.Owner.LocalPosition.X + Width;

        public void Place(Vector3 position, bool shown)
        {
            Text.Owner.LocalPosition = position;
            Text.Owner.SetActive(shown);
            Icon.Owner.SetActive(shown);
        }

        public void Slide()
        {
            // A lane that waits its turn is inactive and so stays at the right edge until HandOver
            // activates it.
            if (Text.Owner.IsActive)
                Text.Owner.LocalPosition -= Vector3.UnitX * ScrollSpeed * Clock.Delta;
        }
    }
}
