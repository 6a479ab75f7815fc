namespace Greenvine.Game;

[Unbuilt]
public class Game_Chara_MA_MultiPlay : Game_Chara_MA_Base
{
    public void InitChara(bool isOwner) { }
    public void ForceAddPos(float value) { }
    public void DispInfo(bool flag) { }
    public void UpdatePC(MultiPlay_CharaData data) { }
    public void UpdatePC_Pause(MultiPlay_CharaData data) { }
    public void UpdateNPC(MultiPlay_CharaData data) { }
    public void UpdateInfo(MultiPlay_CharaData data) { }
    public void UpdateName(MultiPlay_CharaData data) { }
    public void UpdateAbnormalState(MultiPlay_CharaData data) { }
}
