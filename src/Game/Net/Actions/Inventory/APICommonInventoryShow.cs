namespace Greenvine.Game;

/// <summary>Asks for the size of the bag or the container and the price of more room.</summary>
public abstract class APICommonInventoryShow : MsgPackAPICommon<StrageShowResponse>;

public sealed class APIComRuckShow : APICommonInventoryShow;

public sealed class APIComContainerShow : APICommonInventoryShow;
