namespace Greenvine.Game;

/// <summary>Runs a routine on an object of its own, which outlives scene changes and goes when the routine ends.</summary>
public sealed class GlobalCoroutine : Component
{
    public static void Go(Steps steps)
    {
        var runner = Util.CreatePersistent<GlobalCoroutine>(nameof(GlobalCoroutine));
        runner.Run(runner.RunThenLeave(steps));
    }

    Steps RunThenLeave(Steps steps)
    {
        yield return Wait.For(steps);
        Owner.Destroy();
    }
}
