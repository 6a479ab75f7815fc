namespace Greenvine.Game;

/// <summary>Owns the cover that hides the picture while the resolution changes.</summary>
public class CameraAspectFrame : Component
{
    public SceneObject goBlackout;

    public void SetBlackOut(bool sw) => goBlackout.SetActive(sw);
}
