namespace Greenvine.Game;

/// <summary>Ends the effect that it is added to: stops its emitters and destroys the object when their particles are gone.</summary>
public class FX_ParticleKill : Component
{
    ParticleEmitter[] m_asParticles = [];

    protected override void OnFirstFrame()
    {
        m_asParticles = [.. GetAllBelow<ParticleEmitter>()];
        foreach (var emitter in m_asParticles)
            emitter.Stop();
    }

    protected override void OnUpdate()
    {
        if (!Array.Exists(m_asParticles, static emitter => emitter != null && emitter.IsAlive))
            Owner.Destroy();
    }
}
