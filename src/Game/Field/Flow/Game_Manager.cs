namespace Greenvine.Game;

[Unbuilt]
public class Game_Manager : Menu_Base
{
    public static Game_Manager? GetInst() => null;

    public static int AreaID => 0;

    public bool IsAreaTitle() => false;

    public bool IsBattleOK(bool friendCheck) => true;

    public void SetMoveOKFlag(bool enable) { }

    public eAreaKind GetAreaKind() => eAreaKind.MapArea;

    public bool IsMoveOK() => false;
    public static int StageID => 0;
    public static bool IsFairyArea => false;
    public static bool IsHardModeArea => false;
    public bool m_isExqOwnerRoomCreateEnd;
    public bool IsGetFriendInfo() => false;
    public bool IsRejoinOK() => true;
    public void SetPauseStep(bool pause) { }
    public SceneObject? GetRootTransform() => null;
    public void SetAreaChangeReq(eAreaKind kind) { }
}
