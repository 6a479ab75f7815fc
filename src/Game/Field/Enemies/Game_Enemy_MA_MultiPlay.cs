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
}
