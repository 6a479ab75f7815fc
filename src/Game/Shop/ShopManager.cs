namespace Greenvine.Game;

[Unbuilt]
public class ShopManager : Component
{
    public void Init(Action<bool> onClose, bool restart)
    {
        onClose(false);
        Owner.Destroy();
    }
}
