namespace Greenvine.ContentBuilder;

/// <summary>Marks a static method that takes a <see cref="Checker"/> and reports content that refers to something missing.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheckAttribute : Attribute;
