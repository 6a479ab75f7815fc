namespace Greenvine.Game;

/// <summary>What a text lies on.</summary>
public enum Surface
{
    /// <summary>Anything at all, such as the 3D picture: light letters with a dark outline.</summary>
    Scene,

    Parchment,
    Plate,
}
