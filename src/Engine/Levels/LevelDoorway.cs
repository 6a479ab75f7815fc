namespace Greenvine.Engine;

/// <summary>Marks the way out of a generated floor: the place that a floor's path check leads to.</summary>
public sealed class LevelDoorway : Component;
