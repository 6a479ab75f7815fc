namespace Greenvine.Game;

/// <summary>The portal at the end of a part of a dungeon, which leads on or out.</summary>
public class Game_Gimmick_ExitDungeonPortal : Game_Gimmick_Base
{
    public int m_iMoveValue = 1;

    public override EGimmickKind GetKind() => EGimmickKind.ePORTAL_ED;
}
