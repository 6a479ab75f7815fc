namespace Greenvine.Game;

/// <summary>The statistic or element that a state changes; earth comes before wind here.</summary>
public enum EAbnormalStateTarget
{
    eNONE,
    eHP,
    eSATK,
    eMATK,
    eSDEF,
    eMDEF,
    eSPD,
    eSDA,
    eLDA,
    eDDG,
    eQTH,
    eSADD,
    eFIRE,
    eWATER,
    eEARTH,
    eWIND,
    eLIGHT,
    eDARK,
    eBARRIER,
}
