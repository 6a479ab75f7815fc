namespace Greenvine.Engine;

/// <summary>The one or two bones that move a vertex, and the second one's share from 0 to 1.</summary>
public readonly record struct BoneWeight(int First, int Second = 0, float SecondShare = 0);
