namespace Greenvine.Game;

/// <summary>A barrel, at which the party's leader has something to say.</summary>
public class Game_Gimmick_ChackTaru : Game_Gimmick_Check
{
    public override eCheck GetCheck() => eCheck.Taru;
}
