/*
 * Taps the friend buttons of the room member window against a server with prepared answers. For
 * each button the first answer is an error and the second a success, and the row's relation and
 * the visible message are compared after each. Actions supplies the cases and Taps turns the
 * method name of a case into the call.
 */
using Greenvine.Game.Tests.Quest;

namespace Greenvine.Game.Tests.Multiplay;

/// <summary>The room member window's friend buttons: each asks the world, and only once it agrees takes the new relation and says so.</summary>
public sealed class RoomMemberFriendActionTests : QuestNetScreenTest
{
    /// <summary>
    /// Reject and goodbye send the same "Delete" and both end as strangers; the starting relation
    /// and the message tell them apart.
    /// </summary>
    public static TheoryData<string, EFriendState, string, EFriendState, string> Actions => new()
    {
        { nameof(ExqRoomMemberWindow.OnAgree), EFriendState.eRECEIVED, "Accept", EFriendState.eFRIEND, "フレンドになりました。" },
        { nameof(ExqRoomMemberWindow.OnReject), EFriendState.eRECEIVED, "Delete", EFriendState.eSTRANGER, "フレンド申請を拒否しました。" },
        { nameof(ExqRoomMemberWindow.OnGoodbye), EFriendState.eFRIEND, "Delete", EFriendState.eSTRANGER, "フレンドを解除しました。" },
    };

    static readonly Dictionary<string, Action<ExqRoomMemberWindow, ExqRoomMemberListItem>> Taps = new()
    {
        [nameof(ExqRoomMemberWindow.OnAgree)] = (window, row) => window.OnAgree(row),
        [nameof(ExqRoomMemberWindow.OnReject)] = (window, row) => window.OnReject(row),
        [nameof(ExqRoomMemberWindow.OnGoodbye)] = (window, row) => window.OnGoodbye(row),
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void A_friend_button_takes_the_new_relation_only_once_the_world_agrees(
        string action, EFriendState before, string sent, EFriendState after, string message)
    {
        var (window, row) = Open(before);
        Server.Answer(Error(5));
        Taps[action](window, row);
        Answered();
        // After the error the row must still show the old relation, so the change may not be made
        // before the answer.
        Assert.Equal((int)before, row.FriendData!.FRD);
        Assert.DoesNotContain(message, Seen);

        Server.Answer(new ResponseDataCommon { ERR = 0 });
        Taps[action](window, row);
        Answered();

        // Two requests show that a refused one does not lock the button.
        Assert.Equal([sent, sent], Sent);
        Assert.Equal((int)after, row.FriendData!.FRD);
        Assert.Contains(message, Seen);
    }

    (ExqRoomMemberWindow, ExqRoomMemberListItem) Open(EFriendState relation)
    {
        var window = Prefab.Spawn<ExqRoomMemberWindow>(ExqRoomMemberWindow.TemplatePath, Root);
        window.Init([new PartyMember { DF = 1, NA = "小藤2" }], [new FriendDetail { UID = 2, NA = "小藤2", LV = 30, FRD = (int)relation }], null);
        Frames(5);
        // Inactive rows are filtered out, so just the one row on display is counted.
        return (window, Assert.Single(Scenes.FindAll<ExqRoomMemberListItem>(), item => item.Owner.IsActiveInHierarchy));
    }
}
