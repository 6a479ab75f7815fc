namespace Greenvine.Engine;

/// <summary>The kinds of ground. An area mask has the bit of each kind's number.</summary>
public enum NavArea { Walkable, NotWalkable, Jump, Water }
