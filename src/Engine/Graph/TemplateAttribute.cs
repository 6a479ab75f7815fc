namespace Greenvine.Engine;

/// <summary>
/// Marks a static method that writes the built-in template of a path. Its parameters may be the dormant root, components to add to
/// the root, a string for the path, and any type that is constructed from the root, such as a layout.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
