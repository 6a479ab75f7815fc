namespace Greenvine.Game;

[Unbuilt]
public class BattleJoinDialog : Component
{
    public void Init(MultiPlay_CharaData? owner, Action<EButtonKind> callback) => callback(EButtonKind.eCANCEL);
}
