namespace Greenvine.Game;

/// <summary>Which of the shared screens a screen manager runs.</summary>
public enum ECommonUIKind
{
    eNONE,
    eALTER,
    eQUEST,
}
