namespace Greenvine.Game;

/// <summary>Passes a tap on to the parent, for a caption that reaches beyond its button.</summary>
public sealed class TapForwarder : Component, IClickReceiver, IStanding
{
    [Transient] Widgets.Standing standing;

    /// <summary>Since when the caption has stood shown; its parent's own standing is checked as the tap is passed on.</summary>
    public Widgets.Standing Standing => standing;

    protected override void OnEnable() => standing.Come();

    protected override void OnDisable() => standing.Leave();

    void IClickReceiver.OnClick() => Pointer.Click(Owner.Parent!);
}
