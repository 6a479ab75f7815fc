namespace Greenvine.Game;

/// <summary>The player character after a change of looks.</summary>
[WireRecord]
public class SalonChoose
{
    public CharaDetail CH;
}

[WireRecord]
public sealed class SalonChooseResponse : ResponseData<SalonChoose>;
