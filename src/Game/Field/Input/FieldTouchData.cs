namespace Greenvine.Game;

/// <summary>Where a touch meets the ground.</summary>
public class FieldTouchData
{
    public bool hitFlag;
    public Vector3 touchPos;
}
