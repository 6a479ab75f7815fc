namespace Greenvine.Game;

[Unbuilt]
public class Game_Enemy_Base : Component
{
    public bool IsEnemyObjCreate() => true;
    public static string GetAssetPath(eEnemyKind kind, int subId) => $"Game/Enemy/Body/Enemy{(int)kind:D3}_{subId:D2}";
    public void SetData_F(
        long no, int df, bool[]? moveTime, bool[]? moveWeather, eFEnemyAIType aiType, eFakeEnemy fakeKind, bool isRandom, int level,
        eEnemyAuraSize aura) { }
}
