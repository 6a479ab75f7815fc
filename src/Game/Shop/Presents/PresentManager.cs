namespace Greenvine.Game;

[Unbuilt]
public class PresentManager : Component
{
    public const string TemplatePath = "UI/UI_Present/PresentBox";
    public void Init(ResponseDataCommon response, Action<int>? onClose)
    {
        Owner.SetActive(false);
        onClose?.Invoke(GameStateManager.Instance.iPresentNum);
    }
    [Template(TemplatePath)]
    static void Build(PresentManager screen) { }
}
