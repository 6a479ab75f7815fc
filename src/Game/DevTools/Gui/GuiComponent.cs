namespace Greenvine.Game;

/// <summary>A scene component that draws with the developer GUI in every pass while it is enabled.</summary>
public abstract class GuiComponent : Component, IGuiPass
{
    public abstract void OnGUI();

    protected override void OnEnable() => GuiHost.Register(this);

    protected override void OnDisable() => GuiHost.Unregister(this);
}
