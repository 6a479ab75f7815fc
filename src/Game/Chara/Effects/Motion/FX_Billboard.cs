namespace Greenvine.Game;

/// <summary>Turns its object as the 3D camera is turned, once or in every frame.</summary>
public class FX_Billboard : Component
{
    public bool firstTimeOnly = true;

    protected override void OnFirstFrame()
    {
        FaceCamera();
        if (firstTimeOnly)
            Destroy();
    }

    protected override void OnUpdate() => FaceCamera();

    void FaceCamera()
    {
        if (System_CameraResizer_3D.GetCamera() is var camera && camera != null)
            Owner.Rotation = camera.Owner.Rotation;
    }
}
