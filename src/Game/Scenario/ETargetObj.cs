namespace Greenvine.Game.ADV;

/// <summary>The kinds of object that a scenario script can address.</summary>
public enum ETargetObj { ePLAYER, ePARTY, eNPC, eENEMY, eBATTLE_PARTY, eBATTLE_ENEMY }
