namespace Greenvine.ContentBuilder;

/// <summary>Marks a static method that takes <see cref="Outputs"/> and declares content. It runs again when the code or tables it uses change.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RecipeAttribute : Attribute;
