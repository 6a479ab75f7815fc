namespace Greenvine.Game;

/// <summary>The kind of place where an NPC stands.</summary>
public enum ENPCPlace
{
    eNONE,
    eACADEMY,
    eFIELD,
    eTOWN,
    eENUMMAX,
}
