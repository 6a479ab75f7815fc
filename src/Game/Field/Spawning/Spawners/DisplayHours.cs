/*
 * Carries the time and weather flags of a gimmick spot over to a fader on the placed object.
 */
namespace Greenvine.Game;

/// <summary>The hours and weathers outside which a spawner's object fades away.</summary>
public sealed record DisplayHours(bool[] Times, bool[] Weathers)
{
    public static DisplayHours? OfGimmick(int no) =>
        Game_Spawner_Manager.GetGimmickSpot_No(no) is { } spot ? new(spot.GetTimeArray(), spot.GetWeatherArray()) : null;

    public Game_Animal_GimmickFader AddFader(SceneObject target)
    {
        var fader = target.Add<Game_Animal_GimmickFader>();
        (fader.m_moveTimeArray, fader.m_moveWeatherArray, fader.m_makeShadow) = (Times, Weathers, false);
        // Comes last, so that the fader holds its flags by the time it initializes.
        fader.InitializeAnimal();
        return fader;
    }
}
