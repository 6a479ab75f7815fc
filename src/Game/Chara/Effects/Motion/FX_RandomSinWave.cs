namespace Greenvine.Game;

/// <summary>Sways its object about the place where it was made, from a random phase.</summary>
public class FX_RandomSinWave : Component
{
    public Vector3 sinWave_Scale = new(1, 0, 1);
    public float sinWave_AddPerSecond = 60;

    protected Vector3 originalPos;
    protected float sinWave_Now;

    protected override void OnCreate() => (sinWave_Now, originalPos) = (Dice.Range(0f, 1f) * sinWave_AddPerSecond, Owner.Position);

    protected override void OnUpdate()
    {
        sinWave_Now += float.DegreesToRadians(sinWave_AddPerSecond) * Clock.Delta;
        Owner.Position = originalPos + MathF.Sin(sinWave_Now) * sinWave_Scale;
    }
}
