namespace Greenvine.Game;

[Unbuilt]
public class TreasureManager : Component
{
    public const string TemplatePath = "UI/UI_Treasure/Treasure";
    public void Init(HuntStatus status, Action<HuntStatus>? onClose)
    {
        Owner.SetActive(false);
        onClose?.Invoke(status);
    }
    [Template(TemplatePath)]
    static void Build(TreasureManager screen) { }
}
