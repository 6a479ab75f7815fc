namespace Greenvine.Game;

[Unbuilt]
public class AlterManager : Component
{
    public bool IsActive => false;
    public void Disp(Action? onExit) => onExit?.Invoke();
    public void Disp(int recipeID, Action<bool, List<InventoryInfo>?, List<InventoryInfo>?>? onExit, bool onceQuit) =>
        onExit?.Invoke(false, null, null);
    public void AllClose() { }
    public bool IsAllClose() => true;
    [Template(Game_UI_Common.CancelableFolder + "Alter")]
    static void Build(AlterManager screen) { }
}
