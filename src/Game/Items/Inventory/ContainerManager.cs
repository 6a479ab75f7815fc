/*
 * Keeps the container screen closed: Init switches its object off and Build lays out nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class ContainerManager : Component
{
    public const string TemplatePath = "UI/UI_Inventory/Container";
    public void Init() => Owner.SetActive(false);
    [Template(TemplatePath)]
    static void Build(ContainerManager screen) { }
}
