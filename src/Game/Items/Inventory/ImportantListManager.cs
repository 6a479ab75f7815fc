/*
 * Keeps this list closed: Init switches its object off and Build lays out nothing.
 */
namespace Greenvine.Game;

[Unbuilt]
public class ImportantListManager : Component
{
    public const string TemplatePath = "UI/UI_Inventory/ImportantList";
    public void Init() => Owner.SetActive(false);
    [Template(TemplatePath)]
    static void Build(ImportantListManager screen) { }
}
