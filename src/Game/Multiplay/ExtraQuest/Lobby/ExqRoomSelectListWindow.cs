/*
 * Shows a window with a list of key and text pairs and reports the key of the tapped row. Init
 * stores the items, the callback and the selected key, opens the window and builds the rows. A tap
 * goes to OnDecide, which calls the callback and then starts the closing animation; OnCloseEnd
 * hides the window when that animation ends.
 */
namespace Greenvine.Game;

/// <summary>Picks one entry of a keyed list, such as a room plan or a capacity.</summary>
public class ExqRoomSelectListWindow : UIListViewBase<SetExqRoomSelectListItem>
{
    public const int SCROLL_LIMIT_MAX_NUM = 8;

    public Label m_lWindowTitle;
    [Transient] Dictionary<int, string> m_dicItems = [];
    int m_selectedKey;
    public UITweenReset m_trAnim;
    [Transient] Action<int>? m_saCallback;

    public void Init(string title, Dictionary<int, string> items, Action<int> callback, int selectedKey)
    {
        Owner.SetActive(true);
        m_lWindowTitle.Text = title;
        (m_dicItems, m_saCallback, m_selectedKey) = (items, callback, selectedKey);
        ExqRoomWindows.Open(Owner, m_trAnim);
        MakeList();
    }

    void MakeList()
    {
        EnableScroll = true;
        Clear();
        foreach (var (key, text) in m_dicItems)
        {
            var item = GetObject();
            item.Init(key, text);
            // Keys are unique, so at most one row is marked; a selected key that is not among the
            // items marks none.
            item.Selected(key == m_selectedKey);
        }

        Reposition();
        m_sScroll.ResetPosition();
        m_sScroll.Stop();
        // 8 items stay fixed, 9 scroll.
        EnableScroll = m_dicItems.Count > SCROLL_LIMIT_MAX_NUM;
    }

    public void OnDecide(SetExqRoomSelectListItem item)
    {
        UISound.Play(eSoundID.UI_Decide);
        m_saCallback?.Invoke(item.GetKeyNum());
        OnClose();
    }

    public void OnClose() => ExqRoomWindows.Close(Owner, m_trAnim, OnCloseEnd);

    public void OnCloseEnd() => Owner.SetActive(false);

    public static void Build(Layout<ExqRoomSelectListWindow> ui, ExqRoomSelectListWindow window) =>
        window.m_trAnim = ui.Dialog(520, 600, body: body =>
        {
            window.m_lWindowTitle = body.Title();
            body.List(rowHeight: 56).Items(window, (row, item) =>
            {
                var button = row.Tappable().OnTap(window.OnDecide, item);
                // The order must follow EColorPattern, whose value is the index of the image
                // shown: 0 normal, 1 selected.
                item.m_goaBgImages = [button.Inset().Cover().Named("Normal"), button.Card().Cover().Named("Selected")];
                item.m_lItemName = button.Text(Style.Body).Wide().Centered();
            });
            body.Footer(row => row.Button("閉じる", Style.Neutral, window.OnClose).AsBackKey());
        });
}
