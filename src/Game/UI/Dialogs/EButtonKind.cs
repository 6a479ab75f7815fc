namespace Greenvine.Game;

/// <summary>How the player answered a dialog.</summary>
public enum EButtonKind
{
    eNORMAL,
    eDECIDE,
    eCANCEL,
}
