namespace Greenvine.Game;

/// <summary>A character wearing the equipment that the server recommends.</summary>
[WireRecord]
public class EquipRecommend
{
    public CharaDetail CH;
}

[WireRecord]
public sealed class EquipRecommendResponse : ResponseData<EquipRecommend>;
