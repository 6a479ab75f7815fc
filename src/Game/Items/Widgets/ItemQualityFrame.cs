namespace Greenvine.Game;

/// <summary>The sprites around an item, whose names end in its number of stars.</summary>
public class ItemQualityFrame
{
    public Sprite[] asFrame = [];

    public void Init(EQuality rank)
    {
        foreach (var frame in asFrame)
            frame.SpriteName = $"{frame.SpriteName[..^2]}{GameUtil.GetQualityStarNum(rank):D2}";
    }
}
