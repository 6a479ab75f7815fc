namespace Greenvine.Game;

[Unbuilt]
public enum EPartyMode
{
    eNONE, eEDIT, eITEM_SET, eTRAINING, eEQUIPMENT,
}
