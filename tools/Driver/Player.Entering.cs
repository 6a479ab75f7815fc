namespace Greenvine.Driver;

public sealed partial class Player
{
    /// <summary>Plays through the title until the player has control.</summary>
    [Unbuilt]
    public Player Enter() => throw Failure("There is no title to play through.");
}
