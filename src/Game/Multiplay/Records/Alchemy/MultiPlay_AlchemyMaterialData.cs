/*
 * Describes one material slot of an alchemy run as synced values, together with the member who
 * fills it. The slot counts while it is not cancelled and that member is active.
 */
namespace Greenvine.Game;

/// <summary>One material slot of a shared alchemy run, and the member who fills it.</summary>
public sealed class MultiPlay_AlchemyMaterialData : RealtimeView_SyncData
{
    public MultiPlay_AlchemyMaterialData(string json)
    {
        // Fills CharaID, which the lookup on the next line needs.
        UpdateFromJson(json);
        CharaData = RealtimeView_MultiPlay.GetCharaDataFromID(CharaID);
    }

    public MultiPlay_AlchemyMaterialData(int index, int charaID) =>
        (Index, CharaID, CharaData) = (index, charaID, RealtimeView_MultiPlay.GetCharaDataFromID(charaID));

    public int Index { get => GetInt("IX"); set => SetData("IX", value); }
    public int CharaID { get => GetInt("ID"); set => SetData("ID", value); }
    public long InventoryID { get => GetLong("IN"); set => SetData("IN", value); }
    public int ItemID { get => GetInt("IT"); set => SetData("IT", value); }
    public int Quality { get => GetInt("QU"); set => SetData("QU", value); }
    public bool IsCancel { get => GetBool("IC"); set => SetData("IC", value); }

    /// <summary>
    /// Fixed at construction, so setting CharaID later does not change it; null for an unknown
    /// member, which makes IsEnabled false.
    /// </summary>
    public MultiPlay_CharaData? CharaData { get; }
    public bool IsEnabled => !IsCancel && CharaData is { IsActive: true };
}
