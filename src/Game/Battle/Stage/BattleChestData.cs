namespace Greenvine.Game;

/// <summary>The chest that a defeated enemy left on the stage.</summary>
public class BattleChestData
{
    public int chestId;
    public int enemyNo;
    public int itemId;
    public SceneObject chestObj;

    public static string PathOf(int chestId) => $"Game/Item/Chest/Chest{chestId:D2}";
}
