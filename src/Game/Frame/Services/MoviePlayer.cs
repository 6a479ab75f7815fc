namespace Greenvine.Game;

/// <summary>Plays a shipped movie over the whole screen.</summary>
public abstract class MoviePlayer : Component
{
    public string FileName { get; set; } = "";

    public Action? OnReady { get; set; }

    public Action? OnEnd { get; set; }

    public Action<MediaError, MediaError>? OnError { get; set; }

    public abstract void Play();

    public abstract void Stop();

    public abstract void Unload();
}
