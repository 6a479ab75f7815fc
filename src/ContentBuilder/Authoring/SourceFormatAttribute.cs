namespace Greenvine.ContentBuilder;

/// <summary>Marks a static method that turns a <see cref="SourceFile"/> with this ending into an asset or template.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SourceFormatAttribute(string ending) : Attribute
{
    public string Ending { get; } = ending;
}
