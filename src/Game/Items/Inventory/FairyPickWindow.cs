/*
 * Keeps the fairy choice closed: Init switches its object off without reading the areas or calling
 * onCloseEnd.
 */
namespace Greenvine.Game;

[Unbuilt]
public class FairyPickWindow : Component
{
    public const string TemplatePath = "UI/UI_Fairy/FairyPick";
    public void Init(FairyItemInfo[] areas, Action<InventoryList?>? onCloseEnd) => Owner.SetActive(false);
    [Template(TemplatePath)]
    static void Build(FairyPickWindow screen) { }
}
