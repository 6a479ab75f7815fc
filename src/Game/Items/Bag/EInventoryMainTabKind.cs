namespace Greenvine.Game;

/// <summary>The tabs of the bag. Their names are part of the keys of stored sort choices.</summary>
public enum EInventoryMainTabKind { eNONE, eALL, eWEAPON, eARMOR, eITEM, eGROW, eTOOL }
