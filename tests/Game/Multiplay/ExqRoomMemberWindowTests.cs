/*
 * Opens the room's member window with one party member and the matching friend record, then
 * inspects the row that it builds. Both tests spawn the prefab, call Init and let five frames pass
 * before they look for the row. One checks which friendship buttons are active, the other that
 * typed markup codes stay visible.
 */
using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Multiplay;

public sealed class ExqRoomMemberWindowTests : ScreenTest
{
    /// <summary>A member that the player has asked already is offered the request's withdrawal, not a second request.</summary>
    [Theory]
    [InlineData(EFriendState.eSTRANGER, true, false)]
    [InlineData(EFriendState.eREQUESTED, false, true)]
    [InlineData(EFriendState.eRECEIVED, true, false)]
    [InlineData(EFriendState.eFRIEND, false, false)]
    public void A_row_offers_what_can_still_be_done_about_the_friendship(EFriendState relation, bool request, bool withdrawal)
    {
        var window = Prefab.Spawn<ExqRoomMemberWindow>(ExqRoomMemberWindow.TemplatePath, Root);
        window.Init([new PartyMember { DF = 1, NA = "小藤2" }], [new FriendDetail { UID = 2, NA = "小藤2", LV = 30, FRD = (int)relation }], null);
        Frames(5);

        // Only rows active in the hierarchy count, so an inactive template or spare row does not
        // disturb the check for exactly one.
        var row = Assert.Single(Scenes.FindAll<ExqRoomMemberListItem>(), item => item.Owner.IsActiveInHierarchy);
        Assert.Equal((request, withdrawal), (row.m_goFriendOrder.IsActive, row.m_goFriendCancel.IsActive));
        // The two records carry different numbers, DF 1 and UID 2, so a mix-up between party and
        // friend data would show.
        Assert.Equal(("小藤2", 1), (row.PartyData!.NA, row.PartyData.DF));
        Assert.Equal(2, row.FriendData!.UID);
    }

    /// <summary>A member's name and comment show as the player typed them: codes in them neither colour nor vanish.</summary>
    [Fact]
    public void A_member_s_name_and_comment_show_their_codes_as_letters()
    {
        const string name = "[FF0000]小藤[-]", comment = "[b][00FF00]伺服器即將維修[/b]";
        var window = Prefab.Spawn<ExqRoomMemberWindow>(ExqRoomMemberWindow.TemplatePath, Root);
        window.Init([new PartyMember { DF = 1, NA = name }], [new FriendDetail { UID = 2, NA = name, CMT = comment, LV = 30 }], null);
        Frames(5);

        var row = Assert.Single(Scenes.FindAll<ExqRoomMemberListItem>(), item => item.Owner.IsActiveInHierarchy);
        Assert.Equal((name, comment), (row.m_sName.PlainText, row.m_sComment.PlainText));
        // Stripping removes live codes, so getting the typed text back whole shows that the
        // label's markup holds the brackets as escaped letters.
        Assert.Equal((name, comment), (Markup.Strip(row.m_sName.Text), Markup.Strip(row.m_sComment.Text)));
    }
}
