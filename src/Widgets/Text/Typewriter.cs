namespace Greenvine.Widgets;

/// <summary>Reveals the label on its object letter by letter, and starts again whenever the label gets another text.</summary>
public sealed class Typewriter : Component
{
    public float LettersPerSecond = 30;

    /// <summary>Run when the whole text shows, also through <see cref="Finish"/>.</summary>
    public HandlerList Finished = new();

    [Transient] string? typing;
    [Transient] float typed;
    [Transient] bool isDone;

    public bool IsRunning => Enabled && (typing == Label.Text ? !isDone : Label.Text.Length > 0);

    Label Label => Owner.Get<Label>()!;

    public void Restart()
    {
        (typing, typed, isDone) = (Label.Text, 0, false);
        Label.VisibleLetters = 0;
        Enabled = true;
    }

    /// <summary>Shows the whole text at once.</summary>
    public void Finish()
    {
        var wasRunning = IsRunning;
        (typing, isDone) = (Label.Text, true);
        Label.VisibleLetters = int.MaxValue;
        if (wasRunning)
            Finished.Invoke();
    }

    protected override void OnDisable()
    {
        if (!Enabled && Label != null)
            Label.VisibleLetters = int.MaxValue;
    }

    // Late, so that a text set during this frame is never seen whole.
    protected override void OnLateUpdate()
    {
        if (typing != Label.Text)
            Restart();
        if (isDone)
            return;

        typed += LettersPerSecond * Clock.RealDelta;
        Label.VisibleLetters = (int)(typed + 1e-3f);
        if (Label.VisibleLetters >= Label.LetterCount)
            Finish();
    }
}
