namespace Greenvine.Game;

[Unbuilt]
public class ShopHomeManager : Component
{
    public const string TemplatePath = "UI/UI_Shop/ShopHome";
    public void Init(ShopMenuBase.EKind kind, Action<bool>? onClose, bool isRestart)
    {
        Owner.SetActive(false);
        onClose?.Invoke(false);
    }
    [Template(TemplatePath)]
    static void Build(ShopHomeManager screen) { }
}
