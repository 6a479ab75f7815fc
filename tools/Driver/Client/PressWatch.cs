namespace Greenvine.Driver;

/// <summary>
/// Watches the taps that releases give. A tap belongs to what stood under the finger when it went down: the release of a press must
/// reach that very thing (or what it passes its taps on to), unchanged, and never something that came up, came back on or was put back
/// in place while the finger was down, nor may the release of a press held past the long-press time tap anything.
/// </summary>
static class PressWatch
{
    static (SceneObject? Under, string Name, int Frame)? down;
    static (SceneObject Target, int Frame)? seen;

    /// <summary>The finger goes down at a point, in pixels from the bottom left, in the coming frame: what the player sees there now.</summary>
    public static void Down(Vector2 screen)
    {
        var under = Pointer.PressedAt(screen);
        down = (under, under != null ? under.Path : "nothing", Clock.Frame + 1);
    }

    /// <summary>What went wrong in the frame just run, if anything.</summary>
    public static string? Check()
    {
        if (Pointer.LastTap is not var (target, pressed) || seen is var (last, lastFrame) && ReferenceEquals(last, target) && lastFrame == pressed)
            return null;
        seen = (target, pressed);
        if (down is not var (under, name, frame) || frame != pressed)
            return null;
        // What was pressed may be gone by now, and a destroyed object equals null, but it is still the one that was pressed.
        if (Input.WasLongPress)
            return $"The release of a press held past the long-press time tapped <{target.Path}>: a hold is no tap.";
        if (ReferenceEquals(under, null) || !under.IsBelow(target))
            return $"The release of a press that went down on <{name}> tapped <{target.Path}>, which was not under the finger then.";
        return Pointer.StoodBefore(target, pressed) ? null
            : $"The release of a press tapped <{target.Path}>, which came up, came back on or was put back in place after the finger went down.";
    }
}
