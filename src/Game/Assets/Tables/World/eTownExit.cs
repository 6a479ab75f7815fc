namespace Greenvine.Game;

/// <summary>Where an exit of a town leads.</summary>
public enum eTownExit
{
    Field,
    Town,
}
