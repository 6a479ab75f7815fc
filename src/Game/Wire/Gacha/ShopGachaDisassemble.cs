namespace Greenvine.Game;

/// <summary>The materials that one drawn item was turned into.</summary>
[WireRecord]
public class ShopGachaDisassemble
{
    public int NO;
    public List<Item>? GET;

    [WireRecord]
    public class Item
    {
        public long ID;
    }
}

[WireRecord]
public sealed class ShopGachaDisassembleResponse : ResponseData<ShopGachaDisassemble[]>;
