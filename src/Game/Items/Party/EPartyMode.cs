namespace Greenvine.Game;

/// <summary>The screens of the party menu.</summary>
public enum EPartyMode
{
    eNONE,
    eEDIT,
    eITEM_SET,
    eTRAINING,
    eEQUIPMENT,
}
