/*
 * Pairs a character's id with its contribution; MultiPlay_QuestData nests these records and sends
 * them as JSON text.
 */
namespace Greenvine.Game;

/// <summary>One member's share in a room quest.</summary>
public sealed class MultiPlay_QuestCharaData : RealtimeView_SyncData
{
    public MultiPlay_QuestCharaData(string json) => UpdateFromJson(json);
    public MultiPlay_QuestCharaData(int charaID) => CharaID = charaID;

    public int CharaID { get => GetInt("CI"); set => SetData("CI", value); }
    public int ContributionDegrees { get => GetInt("CD"); set => SetData("CD", value); }
}
