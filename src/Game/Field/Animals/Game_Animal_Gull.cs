namespace Greenvine.Game;

[Unbuilt]
public class Game_Animal_Gull : Component
{
    public enum eMode { Soar }
    public void MakeParty() { }
    public void SetMode(eMode mode, bool immediate) { }
}
