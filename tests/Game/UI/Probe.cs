namespace Greenvine.Game.Tests.UI;

/// <summary>A component for templates to bind, which notes what it is told.</summary>
public sealed class Probe : Component
{
    public List<string> Heard = [];

    public void Note(string what) => Heard.Add(what);

    public void OnTap() => Note("tap");

    public void OnHold() => Note("hold");
}
