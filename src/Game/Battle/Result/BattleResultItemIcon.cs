namespace Greenvine.Game;

[Unbuilt]
public class BattleResultItemIcon : Component
{
    public const string TemplatePath = "Game/UI/BattleArea/BattleResultItemIcon";

    public void Init(InventoryInfo item, int boxKind, int rate) { }
    public void AnimStart() { }

    [Template(TemplatePath)]
    static void Build(BattleResultItemIcon icon) { }
}
