namespace Greenvine.Content;

/// <summary>Marks a method <c>static void Name(ContactSheet sheet)</c> that <c>tools/sheet Name</c> draws.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class SheetAttribute : Attribute;
