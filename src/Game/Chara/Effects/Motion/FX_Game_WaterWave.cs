namespace Greenvine.Game;

/// <summary>Sways a water surface and lets its foam come and go with the wave.</summary>
public class FX_Game_WaterWave : FX_RandomSinWave
{
    public Renderer targetRenderer;

    [Transient] Material targetMaterial;

    protected override void OnCreate()
    {
        base.OnCreate();
        targetMaterial = targetRenderer.Material;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        targetMaterial.SetFloat("_Ratio", MathF.Sin(sinWave_Now) * 0.25f + 0.25f);
    }
}
