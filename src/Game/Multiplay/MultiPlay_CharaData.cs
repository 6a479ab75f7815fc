/*
 * Holds member records by integer key, with one LeaderDF beside them.
 */
namespace Greenvine.Game;

[Unbuilt]
public class MultiPlay_CharaData
{
    public Dictionary<int, MultiPlay_CharaMemberData> MemberList = [];
    public int LeaderDF;
}
