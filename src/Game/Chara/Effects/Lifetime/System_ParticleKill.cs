namespace Greenvine.Game;

/// <summary>Destroys its object once the first emitter below it, which may arrive late, has finished.</summary>
public class System_ParticleKill : Component
{
    ParticleEmitter? particle;
    bool init;

    protected override void OnCreate() => FindEmitter();

    protected override void OnLateUpdate()
    {
        if (!init)
            FindEmitter();
        else if (particle == null || !particle.IsAlive)
            Owner.Destroy();
    }

    void FindEmitter()
    {
        particle = GetBelow<ParticleEmitter>();
        init = particle != null;
    }
}
