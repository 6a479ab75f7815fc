namespace Greenvine.Game;

/// <summary>Sways its object about the place where its first frame finds it.</summary>
public class FX_SinPosition : Component
{
    public Vector3 sinWave_Scale = Vector3.UnitZ;
    public float sinWave_AddPerSecond = 60;

    Vector3 originalPos;
    float sinWave_Now;

    protected override void OnFirstFrame() => originalPos = Owner.Position;

    protected override void OnUpdate()
    {
        sinWave_Now += float.DegreesToRadians(sinWave_AddPerSecond) * Clock.Delta;
        Owner.Position = originalPos + MathF.Sin(sinWave_Now) * sinWave_Scale;
    }
}
