namespace Greenvine.Engine;

/// <summary>What a camera does with the picture that earlier cameras left.</summary>
public enum CameraClear
{
    /// <summary>Replaces it with the graded sky of the current <see cref="Atmosphere"/>, or with the background if there is none.</summary>
    Sky,

    /// <summary>Replaces it with the background colour.</summary>
    Color,

    /// <summary>Draws over it.</summary>
    Depth,

    /// <summary>Draws into it, behind whatever is nearer.</summary>
    Nothing,
}
