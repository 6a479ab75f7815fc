namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_Base : Component
{
    public bool IsExec() => false;
    public void ExecMulti(bool perform) { }
    public void SetMultiPlayGimmickData(MultiPlay_GimmickData data) { }
}
