namespace Greenvine.ContentBuilder;

/// <summary>Marks a static method without parameters that adds rows to the tables of <see cref="MasterData"/> after the YAML has been read.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TableRecipeAttribute : Attribute;
