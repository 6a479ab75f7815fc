/*
 * Stores one product's item, quality and count as synced values, filled from received json or from
 * the arguments; the string keys have to match on both ends.
 */
namespace Greenvine.Game;

/// <summary>One product of a shared alchemy run.</summary>
public sealed class MultiPlay_AlchemyResultData : RealtimeView_SyncData
{
    public MultiPlay_AlchemyResultData(string json) => UpdateFromJson(json);
    public MultiPlay_AlchemyResultData(int itemID, int quality, int count) => (ItemID, Quality, Count) = (itemID, quality, count);

    public int ItemID { get => GetInt("IT"); set => SetData("IT", value); }
    public int Quality { get => GetInt("QU"); set => SetData("QU", value); }
    public int Count { get => GetInt("CT"); set => SetData("CT", value); }
}
