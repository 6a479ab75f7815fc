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

        var row = Assert.Single(Scenes.FindAll<ExqRoomMemberListItem>(), item => item.Owner.IsActiveInHierarchy);
        Assert.Equal((request, withdrawal), (row.m_goFriendOrder.IsActive, row.m_goFriendCancel.IsActive));
        Assert.Equal(("小藤2", 1), (row.PartyData!.NA, row.PartyData.DF));
        Assert.Equal(2, row.FriendData!.UID);
    }
}
