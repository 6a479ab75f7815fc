namespace Greenvine.Game;

/// <summary>A dungeon's entrance, which asks the player who steps into it.</summary>
public class Game_Gimmick_DungeonEnter : Game_Gimmick_Base
{
    public int DungeonID;

    public override EGimmickKind GetKind() => EGimmickKind.eD_ENTER;

    public override bool IsImmediate() => true;

    public override bool IsOnce() => true;
}
