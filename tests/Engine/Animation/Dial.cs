namespace Greenvine.Engine.Tests;

/// <summary>A component with values to animate, which notes the events that reach it.</summary>
sealed class Dial : Component
{
    public readonly List<string> Heard = [];
    public float Level = 0;

    public Color Tint { get; set; } = Color.White;

    void Mark(string text) => Heard.Add(text);
}
