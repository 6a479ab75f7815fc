namespace Greenvine.Game;

/// <summary>Passes a tap on to the parent, for a caption that reaches beyond its button.</summary>
public sealed class TapForwarder : Component, IClickReceiver
{
    void IClickReceiver.OnClick() => Pointer.Click(Owner.Parent!);
}
