namespace Greenvine.LocalWorld;

/// <summary>The codes of the gift-code service, and what each sends to the present box.</summary>
public sealed class GiftCodeTable : Asset
{
    public List<GiftCode> List = [];

    /// <summary>The code as a player types it, in either case.</summary>
    public GiftCode? Find(string code) => List.Find(gift => string.Equals(gift.Code, code, StringComparison.OrdinalIgnoreCase));
}

/// <summary>One code: the title of the present it sends, and what that holds.</summary>
public sealed class GiftCode
{
    public string Code = "";
    public string Title = "";
    public Gift Gives = new();
}
