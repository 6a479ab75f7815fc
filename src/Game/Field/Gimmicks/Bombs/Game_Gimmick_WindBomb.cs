namespace Greenvine.Game;

/// <summary>The thrown bomb that raises a wind.</summary>
public class Game_Gimmick_WindBomb : LobbedBomb
{
    public override eBombKind GetBombKind() => eBombKind.Wind;
}
