namespace Greenvine.Game;

/// <summary>Removes an effect after a time, or as soon as it is hidden.</summary>
public class EffectCoroutine : Component
{
    float m_timer;

    public void StartCoroutine(float seconds) => Run(CountDown(seconds));

    protected override void OnDisable() => Owner.Destroy();

    Steps CountDown(float seconds)
    {
        for (m_timer = 0; m_timer < seconds; m_timer += Clock.Delta)
            yield return Wait.Frame;
        Owner.Destroy();
    }
}
