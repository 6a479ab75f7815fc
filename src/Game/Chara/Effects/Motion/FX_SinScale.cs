namespace Greenvine.Game;

/// <summary>Pulses its object by adding a wave to the scale that it was made with.</summary>
public class FX_SinScale : Component
{
    public Vector3 sinWave_Scale_Min;
    public Vector3 sinWave_Scale_Max = new(1, 1, 0);
    public float sinWave_RoundSec_Max = 6;

    Vector3 originalScale;
    float sinWave_RoundSec_Now;

    protected override void OnCreate() => originalScale = Owner.LocalScale;

    protected override void OnUpdate()
    {
        sinWave_RoundSec_Now += Clock.Delta;
        var height = (MathF.Sin(sinWave_RoundSec_Now / sinWave_RoundSec_Max * MathF.Tau) + 1) / 2;
        Owner.LocalScale = originalScale + Vector3.Lerp(sinWave_Scale_Min, sinWave_Scale_Max, height);
    }
}
