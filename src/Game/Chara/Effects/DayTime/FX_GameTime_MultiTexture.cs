/*
 * Eases a ratio towards the table value for the present hour and hands it to the material after
 * each step. The ratio starts at 0 and holds still while the table gives no value.
 */
namespace Greenvine.Game;

/// <summary>Eases its material's "_Ratio" with the time of day.</summary>
public class FX_GameTime_MultiTexture : Component
{
    public float[] ratioValArray = DayTimeTable.Night();
    public float changeSpeed = 0.02f;

    float ratioVal_Now;
    Renderer? targetRenderer;

    protected override void OnCreate() => (ratioVal_Now, targetRenderer) = (0, Get<Renderer>());

    protected override void OnUpdate()
    {
        if (DayTimeTable.Read(ratioValArray, Owner) is not { } target || targetRenderer == null)
            return;

        // Takes a fixed share of the gap per frame, so the pace follows the frame rate and not
        // Clock.Delta.
        ratioVal_Now = float.Lerp(ratioVal_Now, target, changeSpeed);
        targetRenderer.Material.SetFloat("_Ratio", ratioVal_Now);
    }
}
