namespace Greenvine.Game;

/// <summary>An exploration with the party that the server recommends, which is empty when nobody fits.</summary>
[WireRecord]
public class HuntRecommend
{
    public HuntInfo HUNT;
}

[WireRecord]
public sealed class HuntRecommendResponse : ResponseData<HuntRecommend>;
