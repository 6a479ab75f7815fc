/*
 * Builds the search dialog and binds its input, buttons and result row to the
 * FriendListSearchWindow that is passed in.
 */
namespace Greenvine.Game;

public partial class FriendListSearchWindow
{
    /// <summary>The own id to give to others, an input for another's id, and the player found as a row of the list.</summary>
    public static void Build(Layout<FriendListSearchWindow> ui, FriendListSearchWindow search, FriendListManager screen)
    {
        search.m_sAnim = ui.Dialog(880, 470, window =>
        {
            var mine = window.Plate().AsRow(12).Padding(18, 8);
            mine.Text(Style.Caption, "我的玩家編號");
            search.m_sMyID = mine.Text(Style.Strong).Wide().Named("MyID");
            mine.CopyButton(search.OnCopyText).Small();

            var ask = window.Row(gap: 10);
            // The 9 matches IdDigits, which Init sets as the limit again on each opening, so
            // change both together.
            var input = ask.Field("", 9).Grow(1).Named("SearchInput");
            input.Part.IntegerOnly = true;
            // Each edit runs OnInputValue, which unlocks the search button only while there is
            // text.
            input.Part.Changed.Add(Handler.Of(search.OnInputValue));
            search.m_sTargetID = input;
            search.m_sDecideButton = ask.Button("搜尋", Style.Decide, search.OnDecide, Glyph.Search).Named("SearchDecide");

            // Hidden until OnDecide gets a player back.
            search.m_sResult = window.Child<FriendListItem>((row, item) => FriendListItem.Build(row, item, screen)).Wide().Height(136)
                .Named("SearchResult").Hidden();
            window.CloseButton(search.OnClose).AsBackKey();
        }, title: "搜尋玩家");
    }
}
