namespace Greenvine.LocalWorld;

/// <summary>The four lists in which a field's spots are sent; each numbers its spots by itself.</summary>
public enum SpotKind { Pickup, Gimmick, Enemy, Npc }
