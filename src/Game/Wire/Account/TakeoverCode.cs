namespace Greenvine.Game;

/// <summary>A newly issued code for moving the account to another device.</summary>
[WireRecord]
public class TakeoverCode
{
    public string TAKEOVER_CD;
}

[WireRecord]
public sealed class TakeoverCodeResponse : ResponseData<TakeoverCode>;
