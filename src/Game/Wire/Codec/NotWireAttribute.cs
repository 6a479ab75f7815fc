namespace Greenvine.Game;

/// <summary>Keeps a public field of a wire record off the wire: it takes no slot and decoding leaves it as constructed.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotWireAttribute : Attribute;
