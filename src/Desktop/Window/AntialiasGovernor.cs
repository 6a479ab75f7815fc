namespace Greenvine.Desktop;

/// <summary>Gives up antialiasing while frames run late, and takes it up again when there is ample time.</summary>
sealed class AntialiasGovernor
{
    // Enough frames that the stall of a load does not count.
    const int FramesToDrop = 20;
    const int FramesToRestore = 90;

    // Smoothing edges adds to a software rasteriser's work.
    const float AmpleLoad = 0.4f;

    bool allowed = true;
    int evidence;

    /// <summary>Takes the share of its time that the last frame used.</summary>
    public bool Allows(float load)
    {
        var speaksForChange = allowed ? load > 1 : load < AmpleLoad;
        evidence = Math.Max(0, evidence + (speaksForChange ? 2 : -1));
        if (evidence >= 2 * (allowed ? FramesToDrop : FramesToRestore))
        {
            (allowed, evidence) = (!allowed, 0);
        }

        return allowed;
    }
}
