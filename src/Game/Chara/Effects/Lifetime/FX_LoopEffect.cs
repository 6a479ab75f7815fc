namespace Greenvine.Game;

/// <summary>Lets a looping effect run out on request, and then destroys its object.</summary>
public class FX_LoopEffect : Component
{
    ParticleEmitter? m_sParticle;

    public void Stop() => Run(RunOut());

    protected override void OnCreate() => m_sParticle = GetBelow<ParticleEmitter>();

    Steps RunOut()
    {
        if (m_sParticle != null)
            m_sParticle.Stop();
        do
        {
            yield return Wait.Frame;
        }
        while (m_sParticle != null && m_sParticle.IsAlive);
        Owner.Destroy();
    }
}
