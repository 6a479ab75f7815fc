namespace Greenvine.Engine;

/// <summary>A number of particles let out at once, some seconds into each cycle of an emitter.</summary>
public readonly record struct Burst(float Time, int Count);
