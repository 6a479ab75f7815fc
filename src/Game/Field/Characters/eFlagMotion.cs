namespace Greenvine.Game;

/// <summary>The activities that a character keeps up until they are switched off.</summary>
public enum eFlagMotion { Alchemy, Climb, Row, RideWind, EnumMax }
