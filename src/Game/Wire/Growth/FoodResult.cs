namespace Greenvine.Game;

/// <summary>A character after a meal, with the next menu.</summary>
[WireRecord]
public class FoodResult : FoodInfo
{
    public Result INFO;
    public CharaDetail CH;

    [WireRecord]
    public class Result
    {
        public int SUC; // 0 when the meal did not take place.
    }
}

[WireRecord]
public sealed class FoodResultResponse : ResponseData<FoodResult>;
