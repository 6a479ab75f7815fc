namespace Greenvine.Game;

/// <summary>The events of <see cref="FoxEventSender"/>.</summary>
public enum EFoxEventKind { eALTERLV5 = 1, eALTERLV10, eALTERLV30, eGOTOFRIEND }
