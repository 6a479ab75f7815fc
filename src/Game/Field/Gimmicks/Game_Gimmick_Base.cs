namespace Greenvine.Game;

[Unbuilt]
public class Game_Gimmick_Base : Component
{
    public bool IsExec() => false;
    public void ExecMulti(bool perform) { }
    public void SetMultiPlayGimmickData(MultiPlay_GimmickData data) { }
    public void SetSpotPos(int pos) { }
    public void SetSpotNo(int no) { }
    public void SetFader(Game_Animal_GimmickFader? fader) { }
    public void SetColliderData(Vector3 center, float radius) { }
}
