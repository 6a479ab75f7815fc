namespace Greenvine.ContentBuilder;

/// <summary>Marks a static method without parameters that adds rows to <see cref="MasterData"/> after the YAML is read.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TableRecipeAttribute : Attribute;
