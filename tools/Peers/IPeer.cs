namespace Greenvine.Peers;

/// <summary>One library's way of drawing the sprites into a picture of its own.</summary>
interface IPeer : IDisposable
{
    /// <summary>Draws every sprite where it stands at the time, and returns once the picture is finished.</summary>
    void Draw(float time);
}
