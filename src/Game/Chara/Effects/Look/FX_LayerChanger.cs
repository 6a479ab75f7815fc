namespace Greenvine.Game;

/// <summary>Moves its object and everything below it to a layer, once.</summary>
public class FX_LayerChanger : Component
{
    public eLayerKind layerKind;

    public void SetLayer(int kind)
    {
        Owner.SetLayerBelow(kind);
        Destroy();
    }

    protected override void OnFirstFrame() => SetLayer((int)layerKind);
}
