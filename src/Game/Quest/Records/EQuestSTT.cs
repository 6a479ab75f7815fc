namespace Greenvine.Game;

/// <summary>The state of a quest.</summary>
public enum EQuestSTT
{
    Impossible = 1,
    Orderable = 2,
    Ordering = 3,
    Acheive = 4,
    Discard = 5,
}
