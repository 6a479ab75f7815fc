namespace Greenvine.Engine.Tests;

/// <summary>A component with values to animate, which notes the events that reach it.</summary>
sealed class Dial : Component
{
    public readonly List<string> Heard = [];
    // Written only by the clips under test, which find it by name.
#pragma warning disable CS0649
    public float Level;
#pragma warning restore CS0649

    public Color Tint { get; set; } = Color.White;

    // The clips' events call it by name.
    public void Mark(string text) => Heard.Add(text);
}
