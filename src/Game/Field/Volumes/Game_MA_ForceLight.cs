using Light = Greenvine.Game.Game_Sunlight_FilterManager.eLightKind;

namespace Greenvine.Game;

/// <summary>Forces a light and a weather from the moment the player enters, until another such volume sets them.</summary>
public class Game_MA_ForceLight : Component
{
    static readonly Light[] m_lightKinidArray = [Light.EnumMax, Light.Night0, Light.Night4, Light.Night8, Light.Night8, Light.Day8];

    public eLightKind m_forceLightKind;
    public eWeather m_forceWeatherKind = eWeather.EnumMax;

    public enum eLightKind { Default, Day, Sunset, Night, Cave, Yousei }

    protected override void OnTouchBegin(Collider other)
    {
        if (OwnPlayer.Of(other) != null)
            Game_Sunlight_FilterManager.GetInst()!.SetForceLightKind(m_lightKinidArray[(int)m_forceLightKind], m_forceWeatherKind);
    }
}
