namespace Greenvine.LocalWorld.Tests;

/// <summary>
/// A clock that stands at the moment it was made, so that only what a test skips moves the world's time: bounds of a few seconds
/// then hold however slowly a busy machine answers.
/// </summary>
public sealed class StillClock : TimeProvider
{
    readonly DateTimeOffset now = TimeProvider.System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => now;
}
