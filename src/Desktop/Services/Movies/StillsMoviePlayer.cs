/*
 * Plays a movie as a routine that opens the bundle, reports ready, starts the music and then shows
 * the shots in turn. Play restarts from the first shot; Stop ends the routine but leaves the
 * screen standing, and Unload removes that too.
 */
namespace Greenvine.Desktop;

/// <summary>Plays a shipped file that holds a <see cref="Movie"/>.</summary>
public sealed class StillsMoviePlayer : MoviePlayer
{
    [Transient] Routine? playback;
    [Transient] MovieScreen? screen;

    public override void Play()
    {
        Stop();
        playback = Run(PlayFile());
    }

    public override void Stop() => Stop(playback);

    public override void Unload()
    {
        Stop();
        if (screen != null)
            screen.Owner.Destroy();
    }

    Steps PlayFile()
    {
        // Waits a frame so that no callback runs inside the caller's Play.
        yield return Wait.Frame;
        var path = Path.Combine(App.StreamingFolder, FileName);
        if (Bundle.Open(path)?.Main is not Movie movie)
        {
            // A file that exists but yields no movie counts as malformed, a missing one as a read
            // error.
            var reason = File.Exists(path) ? MediaError.MEDIA_ERROR_MALFORMED : MediaError.MEDIA_ERROR_IO;
            OnError?.Invoke(MediaError.MEDIA_ERROR_UNKNOWN, reason);
            yield break;
        }

        // A replay uses the screen that the first one made.
        if (screen == null)
            screen = BuiltIn.Require<MovieScreen>(MovieScreen.TemplatePath).Clone(Owner);
        OnReady?.Invoke();
        Sound_Manager.GetInst().PlayMusic(movie.Music);
        foreach (var shot in movie.Shots)
        {
            for (var time = 0f; time < shot.Seconds; time += Clock.RealDelta)
            {
                screen.Show(shot, time);
                yield return Wait.Frame;
            }
        }

        // Reached only when the shots have run out, so a stopped movie does not report its end.
        OnEnd?.Invoke();
    }
}
