using Greenvine.Game;
using Greenvine.Rooms;
using static Greenvine.Game.ERealtimeHashKey;

namespace Greenvine.LocalWorld.Tests;

/// <summary>Two who find no room in the lobby at once and each make one: where they make rooms alike, they meet in the first.</summary>
public sealed class AlikeRoomTests : RelayTest
{
    /// <param name="first">How the room made first differs from the second's: "" alike, else the way it lets the second in no more.</param>
    [Theory]
    [InlineData("", 1)]
    [InlineData("another area", 2)]
    [InlineData("a key listed only by the first", 2)]
    [InlineData("closed", 2)]
    [InlineData("hidden", 2)]
    [InlineData("full", 2)]
    [InlineData("not asked to", 2)]
    public void Rooms_made_alike_in_one_moment_are_one_and_rooms_that_differ_stay_apart(string first, int rooms)
    {
        var (a, b) = (Connect(), Connect());
        RoomOptions Made(Member maker, string differs)
        {
            var options = Options(maxPlayers: differs == "full" ? 1 : 4);
            options.IsOpen = differs != "closed";
            options.IsVisible = differs != "hidden";
            string[] alike = [Key(eAreaID), Key(eRoomNameID), Key(eFriendIDList)];
            options.ListedKeys = alike;
            (options.Properties[Key(eAreaID)], options.Properties[Key(eRoomNameID)]) = (differs == "another area" ? "3" : "1", GameDefine.sROOM_ID);
            if (differs == "a key listed only by the first") options.Properties[Key(eFriendIDList)] = $"{maker.UserId}";
            options.JoinsAlike = maker == b && first == "not asked to" ? [] : alike;
            return options;
        }

        a.Client.JoinOrCreateRoom($"made by {a.UserId}", Made(a, first));
        b.Client.JoinOrCreateRoom($"made by {b.UserId}", Made(b, ""));
        Frames(2);

        Assert.Equal(rooms, new[] { a, b }.Select(member => member.Client.Room?.Name).Distinct().Count());
        Assert.Equal($"made by {a.UserId}", a.Client.Room?.Name);
        Assert.Equal(rooms == 1 ? 2 : 1, b.Client.Players.Count);
    }

    static string Key(ERealtimeHashKey key) => GameDefine.GetRealtimeHashKey(key);
}
