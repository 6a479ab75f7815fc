namespace Greenvine.Game;

/// <summary>What a renderer or an emitter looked like before it began to fade.</summary>
public class AnimalColorDataLog
{
    public Renderer? m_renderer;
    public ParticleEmitter? m_particle;
    public Color m_colorLog = Color.White;
    public float m_outlineSize;
}
