namespace Greenvine.Game;

/// <summary>The weather of a field.</summary>
public enum eWeather { Sun, Rain, AfterRain, Snow, Wind, EnumMax }
