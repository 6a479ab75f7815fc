namespace Greenvine.Game;

/// <summary>What a gacha mainly gives; no screen tells them apart.</summary>
public enum EGachaKind { eNONE, eMATERIAL, eHERO, eBEGINNER, eEQUIP }
