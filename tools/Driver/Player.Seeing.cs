namespace Greenvine.Driver;

public sealed partial class Player
{
    /// <summary>How many seconds of game time a player waits for something before giving up.</summary>
    public const float Patience = 30;

    const int FramesPerSecond = 30;
    const int FramesPerGlance = 2;

    /// <summary>The visible texts and the tappable things, from the top of the screen down.</summary>
    public ScreenItem[] Look() => InGame(ScreenReader.Read);

    /// <summary>
    /// What is badly laid out on the screen right now, and what it says that the world does not hold, one line each; nothing when all
    /// is well.
    /// </summary>
    public string[] Layout()
    {
        var asDrawn = Playtest.ChecksAsDrawn;
        string[] lines = [.. InGame(() => ScreenReader.Layout(asDrawn)), .. AgainstTheWorld()];
        return Playtest.PassesAwaitedMends ? PassOverAwaited(lines) : lines;
    }

    /// <summary>What is badly laid out on the screen right now, as drawn, without what it says of the world.</summary>
    string[] DrawnLayout()
    {
        var asDrawn = Playtest.ChecksAsDrawn;
        var lines = InGame(() => ScreenReader.Layout(asDrawn));
        return Playtest.PassesAwaitedMends ? PassOverAwaited(lines) : lines;
    }

    /// <summary>The lines that are no faults of screens whose mends are still to come.</summary>
    string[] PassOverAwaited(string[] lines)
    {
        bool? crowded = null;
        return Array.FindAll(lines, line => !AwaitedMends.IsAwaited(line, () => crowded ??= InACrowd()));
    }

    /// <summary>Whether the parties of several players crowd the battle that this player sees.</summary>
    bool InACrowd()
    {
        var crowd = AwaitedMends.CrowdOfPlayers;
        return InGame(() => Game_BattleArea_MultiPlay.BattleData is { } battle
            && battle.Members.Where(member => member.IsChara).Select(member => member.ID).Distinct().Count() >= crowd);
    }

    /// <summary>Whether a visible text contains these words, or a tappable thing has this name, right now.</summary>
    public bool CanSee(string text) => InGame(() => ScreenReader.Shows(text));

    /// <summary>Whether a tap could reach this text or object right now.</summary>
    public bool CanTap(string target) => Locate(target, 0) != null;

    public Player Sees(string text, float seconds = Patience) => Until(() => CanSee(text), $"\"{text}\" to show", seconds);
    public Player StopsSeeing(string text, float seconds = Patience) => Until(() => !CanSee(text), $"\"{text}\" to go", seconds);

    /// <summary>Plays on until a condition holds.</summary>
    public Player Until(Func<bool> condition, string what = "a condition", float seconds = Patience)
    {
        for (var frames = 0; !condition(); frames += FramesPerGlance)
        {
            if (frames >= seconds * FramesPerSecond) throw Failure($"Waited {seconds} s in vain for {what}.");
            Frames(FramesPerGlance);
        }

        return this;
    }

    public Player Frames(int count)
    {
        Playtest.Frames(count);
        return this;
    }

    public Player Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * FramesPerSecond));

    /// <summary>Waits until a target can be tapped and has stopped sliding, and gives its place.</summary>
    /// <remarks>A playtest that checks the layout fails here on what is badly laid out, in the same place, now and at the glance before.</remarks>
    public ScreenItem Find(string target, int index = 0, float seconds = Patience)
    {
        const int GlancesAtAMovingTarget = 15;

        ScreenItem? found = null;
        var glances = 0;
        string[] faults = [], earlier = [];
        Until(() =>
        {
            var before = found;
            found = Locate(target, index);
            // Only a glance at which the target is there can be the last, or the one before it, which are all that the faults are kept of.
            (earlier, faults) = (faults, Playtest.ChecksLayout && found != null ? Layout() : []);
            return found != null && (found == before || ++glances > GlancesAtAMovingTarget);
        }, $"\"{target}\" to be tappable", seconds);

        // What is moving or growing, such as a window halfway open, is somewhere else by the next glance.
        var lasting = Array.FindAll(faults, fault => Array.IndexOf(earlier, fault) >= 0);
        if (lasting.Length > 0) throw Failure("The screen is badly laid out:\n" + string.Join('\n', lasting));
        return found!;
    }

    /// <summary>
    /// Looks at the screen before a tap aimed at a place rather than at a target, as a talk's lines are tapped on, or at a moment that
    /// takes no tap, as a banner that shows and goes: a playtest that checks the layout fails on what is badly laid out there now and a
    /// glance later, as it does before a tap on a target.
    /// </summary>
    public Player Glance()
    {
        if (!Playtest.ChecksLayout || !IsRunning)
            return this;
        var faults = DrawnLayout();
        if (faults.Length == 0)
            return this;
        var later = Frames(FramesPerGlance).DrawnLayout();
        var lasting = Array.FindAll(later, fault => Array.IndexOf(faults, fault) >= 0);
        return lasting.Length > 0 ? throw Failure("The screen is badly laid out:\n" + string.Join('\n', lasting)) : this;
    }

    ScreenItem? Locate(string target, int index) => InGame(() => ScreenReader.Locate(target, index));
}
