namespace Greenvine.Driver;

public sealed partial class Player
{
    /// <summary>Steers the pad along the navigation path to an object, on screen or not.</summary>
    [Unbuilt]
    public Player Walk(string name) => throw Failure($"There is no field in which to walk to {name}.");
}
