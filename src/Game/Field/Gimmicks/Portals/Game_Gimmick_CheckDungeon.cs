namespace Greenvine.Game;

/// <summary>A dungeon's entrance that waits for the action button.</summary>
public class Game_Gimmick_CheckDungeon : Game_Gimmick_DungeonEnter
{
    public override bool IsImmediate() => false;

    public override bool IsOnce() => false;
}
