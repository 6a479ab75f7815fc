namespace Greenvine.Game;

/// <summary>The thrown bomb that freezes water.</summary>
public class Game_Gimmick_FreezeBomb : LobbedBomb
{
    public override eBombKind GetBombKind() => eBombKind.Freeze;
}
