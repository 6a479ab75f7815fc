namespace Greenvine.Engine;

/// <summary>A text kept as a resource or in a bundle.</summary>
public sealed class TextAsset : Asset
{
    public string Text = "";
}
