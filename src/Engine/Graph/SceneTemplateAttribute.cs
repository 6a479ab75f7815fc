namespace Greenvine.Engine;

/// <summary>Marks a method that writes a built-in scene as if it were a template; the root's children become the scene's roots.</summary>
public sealed class SceneTemplateAttribute(string name) : TemplateAttribute(Prefix + name)
{
    internal const string Prefix = "Scene:";
}
