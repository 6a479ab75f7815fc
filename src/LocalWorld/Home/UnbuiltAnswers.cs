/*
 * Answers profile requests with the player's id and held titles, and friend requests with empty
 * lists.
 */
namespace Greenvine.LocalWorld;

[Unbuilt]
static class UnbuiltAnswers
{
    [Unbuilt, Answers<APIComProfileInfo>]
    static PlayerInfo Profile(User user) => new() { UID = user.Id, TTLS = user.State<HeldTitles>().ToWire() };

    [Unbuilt, Answers<APIComFriendInfo>]
    static FriendList Friends(User user) => new() { FRND = [], APLI = [], APLD = [], IGNR = [], RCNT = [], MAX = new() };
}
