/*
 * Plays the burst that follows an enhancement and hides itself when done. Add builds the hidden
 * node with its tween group and emitters, Play starts them, and OnUpdate watches until the tween
 * and the emitters have finished, then tells a running tutorial.
 */
namespace Greenvine.Game;

/// <summary>The flash and sparks of an enhancement; a great success bursts in gold.</summary>
public class CompositeExecuteEffect : Component
{
    public const string FinishButton = "CompositeDirFinish";

    public UITweenReset m_sExecAnim;
    public ParticleEmitter[] m_asParticle = [];
    public ParticleEmitter m_sucParticle;
    public ParticleEmitter m_greatSucParticle;
    bool m_bPlay;

    public static Node<CompositeExecuteEffect> Add(Node parent) => parent.Child<CompositeExecuteEffect>((ui, effect) =>
    {
        var flash = ui.Rays(420).Named("Flash");
        // Group 8 ties these tweens to the TweenGroup(8) that Play restarts; the numbers have to
        // match.
        flash.PopsIn(0.4f, 0.35f, group: 8).FadesIn(0.15f, group: 8);
        effect.m_sExecAnim = ui.TweenGroup(8);
        effect.m_asParticle = [Sparks(ui.Slot("Ring"), Palette.Tan, 60, 400)];
        effect.m_sucParticle = Sparks(ui.Slot("Success"), Palette.Mint, 70, 700);
        effect.m_greatSucParticle = Sparks(ui.Slot("GreatSuccess"), Palette.Gold, 140, 1000);
    }).Hidden();

    public void Play(int suc)
    {
        // Everything is switched off first, since OnUpdate takes the active state of the great
        // burst as the sign of which one was shown.
        foreach (var particle in m_asParticle.Append(m_sucParticle).Append(m_greatSucParticle))
            particle.Owner.SetActive(false);
        Owner.SetActive(true);
        m_sExecAnim.ResetTweenForward();
        foreach (var particle in m_asParticle)
        {
            particle.Owner.SetActive(true);
            particle.Play();
        }
        // Only a suc of 2 or more brings the gold burst; 0 and 1 bring the mint one.
        var shown = suc > 1 ? m_greatSucParticle : m_sucParticle;
        shown.Owner.SetActive(true);
        shown.Play();
        m_bPlay = true;
    }

    public void DebugPlay() => Play(1);

    protected override void OnCreate() => TutorialManager.Presents(FinishButton, this);

    protected override void OnUpdate()
    {
        if (!m_bPlay || !m_sExecAnim.IsAnimEnd || m_asParticle.Any(particle => particle.IsPlaying))
            return;
        var shown = m_greatSucParticle.Owner.IsActive ? m_greatSucParticle : m_sucParticle;
        if (shown.IsPlaying)
            return;
        m_bPlay = false;
        Owner.SetActive(false);
        if (TutorialManager.Instance.IsExec())
            TutorialManager.Instance.ClickedButton(FinishButton);
    }

    /// <summary>
    /// With no rate and one burst, the whole count starts at once. Speeds run from 40% of the given
    /// speed, so the gold burst spans 400 to 1000.
    /// </summary>
    static ParticleEmitter Sparks(Node node, Color color, int count, float speed) => node.Add(new ParticleEmitter
    {
        PlayOnEnable = false,
        Loop = false,
        Shape = EmitterShape.Sphere,
        Size = new(20, 48),
        Color = color,
        SecondColor = Color.White,
        ScaleWithHierarchy = true,
        MaxParticles = count,
        Duration = 0.1f,
        Rate = 0,
        Bursts = [new(0, count)],
        Lifetime = new(0.4f, 0.8f),
        Speed = new(speed * 0.4f, speed),
        Drag = 3,
    });
}
