namespace Greenvine.Engine;

/// <summary>Landmarks of the order in which a camera draws: lower queues first.</summary>
public static class RenderQueues
{
    public const int Solid = 2000;
    public const int Cutout = 2450;

    /// <summary>Fills what the solid things have left free.</summary>
    public const int Backdrop = 2490;

    /// <summary>From here on things are drawn from far to near, and a model is covered by the panels of later queues.</summary>
    public const int FirstSorted = 2500;

    public const int Water = 2800;
    public const int Shadow = 2900;

    /// <summary>See-through surfaces, and the first widget panel.</summary>
    public const int Blended = 3000;

    /// <summary>Particles and glows, which so lie over the panels of their camera.</summary>
    public const int Effects = 4000;
}
