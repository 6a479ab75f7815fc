namespace Greenvine.Game;

/// <summary>The elements; the element records hold the six from fire to dark in this order.</summary>
public enum EElement
{
    eNONE,
    eFIRE,
    eWATER,
    eWIND,
    eEARTH,
    eLIGHT,
    eDARK,
    e4ELEMENTS,
}
