namespace Greenvine.Game;

[Unbuilt]
public static class FieldADVEnemyManager
{
    public static Game_Enemy_ADV? GetEnemy(long number) => null;
}
