namespace Greenvine.Game;

/// <summary>The outcome of a crafting; the item itself comes in the envelope.</summary>
[WireRecord]
public class AlchemyAlter
{
    public int GRT; // Above 0 for a great success.
    public long RNK_PT; // The player's ranking points afterwards.
}

[WireRecord]
public sealed class AlchemyAlterResponse : ResponseData<AlchemyAlter>;
