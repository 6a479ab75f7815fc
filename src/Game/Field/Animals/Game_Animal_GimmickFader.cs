namespace Greenvine.Game;

[Unbuilt]
public class Game_Animal_GimmickFader : Component
{
    public bool[] m_moveTimeArray = [];
    public bool[] m_moveWeatherArray = [];
    public bool m_makeShadow;
    public void InitializeAnimal() { }
}
