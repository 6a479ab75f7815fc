namespace Greenvine.Game;

/// <summary>The job of a character, which limits what it may equip.</summary>
public enum EJobKind
{
    eNONE,
    eALCHEMIST,
    eWITCH,
    eHEAVY_FIGHTER,
    eFIGHTER,
    eARCHER,
    eMONK,
    eGUNNER,
}
