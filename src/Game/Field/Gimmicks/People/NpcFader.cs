namespace Greenvine.Game;

/// <summary>Makes the fader that shows a person only in certain hours and weathers.</summary>
static class NpcFader
{
    public static Game_Animal_BaseFader AddTo(SceneObject person, bool[]? moveTimeArray, bool[]? moveWeatherArray)
    {
        var fader = person.Add<Game_Animal_BaseFader>();
        (fader.m_moveTimeArray, fader.m_moveWeatherArray, fader.m_makeShadow) = (moveTimeArray, moveWeatherArray, false);
        fader.SetEveryRefreshMaterial(true);
        fader.InitializeAnimal();
        return fader;
    }
}
