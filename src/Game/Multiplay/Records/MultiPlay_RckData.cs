/*
 * Keeps a bag item's values in the synchronised store, where a key that was never set reads as 0.
 */
namespace Greenvine.Game;

/// <summary>A bag item with its effect values.</summary>
public sealed class MultiPlay_RckData : RealtimeView_SyncData
{
    public long ID { get => GetLong("ID"); set => SetData("ID", value); }
    public int DF { get => GetInt("DF"); set => SetData("DF", value); }
    public int CATEG { get => GetInt("CT"); set => SetData("CT", value); }
    /// <summary>
    /// Reads saturate: a received 3,000,000,000 comes back as 2,147,483,647.
    /// </summary>
    public int QTY { get => GetInt("QTY"); set => SetData("QTY", value); }
    public int TRT { get => GetInt("TRT"); set => SetData("TRT", value); }
    public int EFF1 { get => GetInt("EFF1"); set => SetData("EFF1", value); }
    public int EFF2 { get => GetInt("EFF2"); set => SetData("EFF2", value); }
    public int EFF3 { get => GetInt("EFF3"); set => SetData("EFF3", value); }
    public int EFF4 { get => GetInt("EFF4"); set => SetData("EFF4", value); }
}
