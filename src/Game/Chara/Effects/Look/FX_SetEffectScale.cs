namespace Greenvine.Game;

/// <summary>Makes the emitters below it, once they exist, follow the scale of their whole hierarchy.</summary>
public class FX_SetEffectScale : Component
{
    protected override void OnUpdate()
    {
        if (GetBelow<ParticleEmitter>() == null)
            return;

        foreach (var emitter in GetAllBelow<ParticleEmitter>())
            emitter.ScaleWithHierarchy = true;
        Destroy();
    }
}
