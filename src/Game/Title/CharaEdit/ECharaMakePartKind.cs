namespace Greenvine.Game;

/// <summary>The tabs of the character making screen.</summary>
public enum ECharaMakePartKind
{
    eNAME,
    eGENDER,
    eSKIN,
    eFACE,
    eHAIR,
}
