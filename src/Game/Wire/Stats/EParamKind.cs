namespace Greenvine.Game;

/// <summary>The stats that screens display, in display order.</summary>
public enum EParamKind
{
    eHP,
    eATK,
    eATK_MGC,
    eDEF,
    eDEF_MGC,
    eAGI,
    eNUM,
}
