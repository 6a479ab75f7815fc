namespace Greenvine.Engine;

/// <summary>Where an emitter's particles start and which way they set off.</summary>
public enum EmitterShape
{
    /// <summary>Within the radius, flying outwards.</summary>
    Sphere,

    /// <summary>On a level disc of the radius, flying up within the cone angle.</summary>
    Cone,

    /// <summary>On a level circle of the radius, flying outwards.</summary>
    Ring,

    /// <summary>Within the box size, flying up.</summary>
    Box,
}
