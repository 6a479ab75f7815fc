namespace Greenvine.Game;

[Unbuilt]
public class Game_Enemy_MA_MultiPlay : Component
{
    public void SetActive_Battle(bool active) { }
    public void SetDrawEnable(bool enable) { }
    public bool IsDrawOK(bool checkCulling) => true;
    public void UpdateInfo(MultiPlay_EnemyData record) { }
    public void UpdateFromAI(MultiPlay_EnemyData record) { }
    public void UpdateFromSync(MultiPlay_EnemyData record) { }
    public void SetData(
        long id, int df, int moveTime, int moveWeather, eFEnemyAIType aiType, eFakeEnemy fakeKind, bool isRandom, int level, eEnemyAuraSize aura)
    { }
}
