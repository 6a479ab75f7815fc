namespace Greenvine.ContentBuilder;

/// <summary>Marks a static method that takes <see cref="Outputs"/> and declares content.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RecipeAttribute : Attribute;
