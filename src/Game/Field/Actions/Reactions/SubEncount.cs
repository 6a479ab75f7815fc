namespace Greenvine.Game;

public partial class Game_Chara_MA_Player
{
    /// <summary>The action of an encounter, which has no steps of its own.</summary>
    public class SubEncount : SubBase;
}
