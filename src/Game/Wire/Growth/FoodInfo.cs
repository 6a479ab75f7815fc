namespace Greenvine.Game;

/// <summary>The food menu that a character asks for now.</summary>
[WireRecord]
public class FoodInfo
{
    public Food FDM;

    [WireRecord]
    public class Food
    {
        public int NO;
        public List<RequestInfo> RQ;
    }

    [WireRecord]
    public class RequestInfo
    {
        public int DF;
        public int QTY;
        public int IS_UNLOCK_RCP; // 1 when the player has the recipe.
    }
}

[WireRecord]
public sealed class FoodInfoResponse : ResponseData<FoodInfo>;
