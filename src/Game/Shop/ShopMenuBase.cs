namespace Greenvine.Game;

[Unbuilt]
public class ShopMenuBase : Component
{
    public enum EKind { eSHOP = 2, eGACHA }
}
