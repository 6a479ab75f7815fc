/*
 * Runs a repeating clock that picks the target alpha, the minimum up to waitSec_Full and the
 * maximum after it, and eases the material towards that target.
 */
namespace Greenvine.Game;

/// <summary>Fades its renderer out at the start of every cycle, and in for the rest of it.</summary>
public class FX_FadeIO : Component
{
    public float waitSec_All = 1.5f;
    public float waitSec_Full = 0.5f;
    public float alphaPercent_Fade = 0.95f;
    public float alphaPercent_Max = 1;
    public float alphaPercent_Min;

    float waitSec_Now;
    float alphaPercent_Now;
    Renderer? targetRenderer;

    protected override void OnCreate() => targetRenderer = Get<Renderer>();

    protected override void OnUpdate()
    {
        waitSec_Now += Clock.Delta;
        if (waitSec_Now > waitSec_All)
            waitSec_Now %= waitSec_All;

        var target = waitSec_Now > waitSec_Full ? alphaPercent_Max : alphaPercent_Min;
        // The arguments run from target to present value, so alphaPercent_Fade is the share that
        // is kept: at 0.95, from 0 towards 1, alpha becomes 0.05, then 0.0975. A higher value
        // fades more slowly.
        alphaPercent_Now = Maths.Clamp(float.Lerp(target, alphaPercent_Now, alphaPercent_Fade), alphaPercent_Min, alphaPercent_Max);
        if (targetRenderer != null)
            targetRenderer.Material.Color = new Color(1, 1, 1, alphaPercent_Now);
    }
}
