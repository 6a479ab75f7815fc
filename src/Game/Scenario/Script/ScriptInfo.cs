namespace Greenvine.Game.ADV;

/// <summary>A scenario: its orders in play order.</summary>
public class ScriptInfo : Asset
{
    public List<Order> vOrderList = [];

    /// <summary>One order of a scenario, with its parameters by position.</summary>
    public class Order
    {
        public EOrderType eOrder;
        public List<string> vsParam = [];
    }
}
