namespace Greenvine.Game;

/// <summary>Buys more room in the bag or the container.</summary>
public abstract class APICommonInventoryEnlarge : MsgPackAPICommon<InventoryEnlargeResponse>;

public sealed class APIComRuckEnlarge : APICommonInventoryEnlarge;

public sealed class APIComContainerEnlarge : APICommonInventoryEnlarge;
