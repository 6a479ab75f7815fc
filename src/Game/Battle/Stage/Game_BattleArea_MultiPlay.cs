namespace Greenvine.Game;

[Unbuilt]
public class Game_BattleArea_MultiPlay : Component
{
    public static Game_BattleArea_MultiPlay? GetInst() => null;

    public SceneObject? CharaModel(int charaID) => null;

    public SceneObject? EnemyModel(int index) => null;
}
