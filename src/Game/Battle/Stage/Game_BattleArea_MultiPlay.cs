namespace Greenvine.Game;

[Unbuilt]
public class Game_BattleArea_MultiPlay : Component
{
    public static Game_BattleArea_MultiPlay? GetInst() => null;

    public SceneObject? CharaModel(int charaID) => null;

    public SceneObject? EnemyModel(int index) => null;
    public static Game_BattleArea_MultiPlay? SharedInstance => null;
    public void Continue(bool flag, int df) { }
    public void WithdrawalJoin(int charaID) { }
    public void ExtraRetire(bool ishost) { }
    public void ExtraWithdrawalJoin(int charaID, bool isHost) { }
    public static MultiPlay_BattleData? BattleData => null;
    public bool IsLoadCinemaAssets() => true;
}
