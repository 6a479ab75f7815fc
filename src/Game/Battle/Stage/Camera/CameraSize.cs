namespace Greenvine.Game;

/// <summary>How the battle camera frames enemies of one size; the angles are degrees around the stage.</summary>
public class CameraSize
{
    public float height;
    public float heightLook;
    public float distance;
    public float startPos;
    public float startPos_Boss;
    public float swingLow;
    public float swingHigh;
}
