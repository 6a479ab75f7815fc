/*
 * Eases the alpha of the renderer on its own object towards the table value for the present hour.
 * OnCreate finds the renderer and hides it with an alpha of 0, and OnUpdate then moves it in small
 * steps through SetAlpha. Since SetAlpha stores its value, an outside call sets the point from
 * which the fade goes on.
 */
namespace Greenvine.Game;

/// <summary>Fades its renderer in and out with the time of day, as lamps do.</summary>
public class FX_GameTime_Color : Component
{
    public float[] alphaValArray = DayTimeTable.Night();
    public float changeSpeed = 0.02f;

    readonly List<Renderer> targetRendererList = [];
    float alphaVal_Now;

    public void SetAlpha(float alpha)
    {
        alphaVal_Now = alpha;
        foreach (var renderer in targetRendererList)
        {
            renderer.Material.Color = renderer.Material.Color with { A = alpha };
            renderer.Enabled = alpha > 0.005f;
        }
    }

    protected override void OnCreate()
    {
        targetRendererList.Clear();
        if (Get<Renderer>() is var renderer && renderer != null)
            targetRendererList.Add(renderer);
        SetAlpha(0);
    }

    protected override void OnUpdate()
    {
        // Closes the share changeSpeed of the gap in each frame: at 0.02, from 0 towards 1, alpha
        // becomes 0.02, then 0.0396. The steps keep shrinking, so a gap below 0.01 ends them.
        if (DayTimeTable.Read(alphaValArray, Owner) is { } target && MathF.Abs(alphaVal_Now - target) >= 0.01f)
            SetAlpha(float.Lerp(alphaVal_Now, target, changeSpeed));
    }
}
