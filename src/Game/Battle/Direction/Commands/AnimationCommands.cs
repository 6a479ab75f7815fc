/*
 * Runs a direction's clip commands and supplies the conditions for waiting on a clip. The object
 * named by the first argument is searched for a ClipPlayer; loading and playing turn to a
 * StateAnimator when there is none. The public methods play nothing: they return a Func<bool> that
 * looks at the player anew on each call.
 */
using static Greenvine.Game.ECinemaCommand;

namespace Greenvine.Game;

/// <summary>The commands that give an object clips, play them and wait for them.</summary>
static class AnimationCommands
{
    public static readonly CommandTable Table = new()
    {
        [eOBJECTANIMATIONLOAD] = Load,
        [eOBJECTANIMATIONPLAY] = Play,
    };

    /// <summary>Without a clip's name, a loop does not count as playing.</summary>
    public static Func<bool> Playing(CinemaLine line) => Watch(line, player => line.Count switch
    {
        1 => player.States.Any(state => state.Wrap != ClipWrap.Loop && player.IsClipPlaying(state.Name)),
        2 => player.IsClipPlaying(line.Text(1)),
        _ => false,
    });

    public static Func<bool> BeforeTime(CinemaLine line)
    {
        var (clip, time) = (line.Text(1), line.Float(2));
        return Watch(line, player => player.IsClipPlaying(clip) && player[clip]!.Time < time);
    }

    public static Func<bool> NotYetPlaying(CinemaLine line) => Watch(line, player => !player.IsClipPlaying(line.Text(1)));

    static ClipPlayer? PlayerOf(CinemaLine line) => CinemaManager.FindObjectFromName<ClipPlayer>(line.Object(0));

    /// <summary>
    /// The player is looked up once, here, and kept by the returned check. Without a player the
    /// check is false, so a loop that waits while it holds ends at once.
    /// </summary>
    static Func<bool> Watch(CinemaLine line, Func<ClipPlayer, bool> holds)
    {
        var player = PlayerOf(line);
        return () => player != null && holds(player);
    }

    static void Load(CinemaLine line)
    {
        // The clip is sought first, so a missing one is logged even when the object has no
        // ClipPlayer and a state is played instead.
        var (clip, player) = (FindClip(line.Cinema, line.Text(1)), PlayerOf(line));
        if (player == null)
            PlayState(line);
        else if (clip == null)
            Log.Info("***animLoadError");
        else
            player.Add(clip);
    }

    static Clip? FindClip(CinemaManager cinema, string name)
    {
        // The requested name must contain the clip's name, not the reverse: Walk/run01 finds
        // run01, but also a clip called run if that comes earlier.
        if (cinema.Assets.SelectMany(asset => asset.animationList).FirstOrDefault(clip => name.Contains(clip.Name)) is { } own)
            return own;

        Log.Error("cinemaの中にアニメが含まれていません。");
        var builtIn = BuiltIn.Load<Clip>(name);
        if (builtIn != null)
            Log.Error("resourcesのアニメを使用します。");
        return builtIn;
    }

    static void Play(CinemaLine line)
    {
        var player = PlayerOf(line);
        if (player == null)
        {
            PlayState(line);
            return;
        }

        player.Stop();
        player.Play(line.Text(1));
        player[line.Text(1)]?.Speed = line.Count > 2 ? line.Float(2) : 1;
    }

    static void PlayState(CinemaLine line)
    {
        if (CinemaManager.FindObjectFromName<StateAnimator>(line.Object(0)) is var animator && animator != null)
            animator.Play(line.Text(1));
    }
}
