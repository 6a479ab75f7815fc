namespace Greenvine.Widgets;

/// <summary>
/// Marks a field, property or method whose text a player wrote: a name, a comment, a chat line. A label shows it only through
/// <see cref="Markup.Plain"/>, so that the codes a player types stay letters and never dress the text as the game's own.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Parameter)]
public sealed class PlayerTextAttribute : Attribute;
