/*
 * Runs a repeating clock and switches visibility when it crosses waitSec_Invisible; by default
 * that hides things for the first 0.1 of every 0.5 seconds.
 */
namespace Greenvine.Game;

/// <summary>Hides its renderer and its children at the start of every cycle.</summary>
public class FX_Blink : Component
{
    public float waitSec_All = 0.5f;
    public float waitSec_Invisible = 0.1f;

    float waitSec_Now;
    bool visibleFlag = true;

    protected override void OnUpdate()
    {
        waitSec_Now += Clock.Delta;
        // The remainder carries over, so a late frame does not stretch the cycle: 0.52 becomes
        // 0.02.
        if (waitSec_Now > waitSec_All)
            waitSec_Now %= waitSec_All;
        // Compares the current state with the wanted one, so renderer and children are touched
        // only on a change.
        if (visibleFlag == waitSec_Now > waitSec_Invisible)
            return;

        visibleFlag = !visibleFlag;
        if (Get<Renderer>() is var renderer && renderer != null)
            renderer.Enabled = visibleFlag;
        for (var i = 0; i < Owner.Children.Count; i++)
            Owner.Children[i].SetActive(visibleFlag);
    }
}
