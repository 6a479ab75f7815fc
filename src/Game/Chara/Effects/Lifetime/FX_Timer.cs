namespace Greenvine.Game;

/// <summary>Destroys its object, and the effect's root, after a time.</summary>
public class FX_Timer : Component
{
    public SceneObject? goRoot;
    public float fWaitSec = 1;

    public void SetTimer(float sec) => fWaitSec = sec;

    protected override void OnUpdate()
    {
        fWaitSec -= Clock.Delta;
        if (fWaitSec > 0)
            return;

        if (goRoot != null)
            goRoot.Destroy();
        Owner.Destroy();
    }
}
