namespace Greenvine.Game;

/// <summary>The reward for finishing a tutorial.</summary>
[WireRecord]
public class TutorialFinish
{
    public PresentDetail? RWD;
}

[WireRecord]
public sealed class TutorialFinishResponse : ResponseData<TutorialFinish>;
