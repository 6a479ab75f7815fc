namespace Greenvine.Game;

[Unbuilt]
public class Game_Chara_MA_Player : Component
{
    public static bool m_isOnBoat;

    public static Game_Chara_MA_Player? GetInst() => null;
    public static void SetOnBoat(bool onBoat) => m_isOnBoat = onBoat;
    public static void ResetBoat() { }
    public const float m_warpTempY = 1000;
    public enum eDirection { EnumMax = 8 }
    public bool IsMyPlayer => true;
    public bool IsBattleOK() => true;
    public bool IsAutoPickOnOK() => true;
    public void SetEnableAgent(bool enable) { }
    public void SetWarp_Add(Vector3 offset) { }
    public void SetWarp_Pos(Vector3 position) { }
    public void SetWarpWithEffect(Vector3 position, eDirection direction) { }
    public void SetRotationY(Vector3 toPos, bool bImmidiate) { }
    public void StopAutoMove() { }
    public void StopForceWalk() { }
    public void ForceAddPos(float speed) { }
    public void ForceWalk(Vector3 position, List<string> talkFiles) { }
    public void SetMoveSpeedMag(float factor) { }
    public void SetMoveSpeedMagDir(float x, float z) { }
}
