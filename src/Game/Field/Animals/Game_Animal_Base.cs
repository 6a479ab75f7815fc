namespace Greenvine.Game;

[Unbuilt]
public class Game_Animal_Base : Component
{
    public enum eDrawFlagKind { Culling, Blink, Fade, EnumMax }

    public bool[]? m_moveTimeArray;
    public bool[]? m_moveWeatherArray;
    public bool m_makeShadow;

    public void InitializeAnimal() { }
    public bool IsMoveTimeOK() => true;
    public bool IsDrawing() => true;
    public void SetAnimalDrawOK(eDrawFlagKind kind, bool flag) { }
}
