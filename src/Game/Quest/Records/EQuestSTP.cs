namespace Greenvine.Game;

/// <summary>How far a running quest has come.</summary>
public enum EQuestSTP
{
    OnOrder = 1,
    TryTarget = 2,
    OnAcheive = 3,
}
