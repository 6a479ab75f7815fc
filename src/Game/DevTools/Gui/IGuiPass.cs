namespace Greenvine.Game;

/// <summary>A component that draws with the developer GUI: it is asked once a frame, after the updates, while it is enabled.</summary>
public interface IGuiPass
{
    void OnGUI();
}
