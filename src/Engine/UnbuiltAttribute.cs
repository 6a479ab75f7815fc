namespace Greenvine.Engine;

/// <summary>Marks a declaration that only stands in for code that is still to be written.</summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class UnbuiltAttribute : Attribute;
