namespace Greenvine.Game;

/// <summary>How much of the hair and face a helm hides.</summary>
public enum EHelmKind
{
    eNORMAL,
    eHALF,
    eCOVER,
    eFACE,
    eFOOD,
    eHEAD,
}
