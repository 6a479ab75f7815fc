/*
 * Builds the particle emitters for the crafting animation once and replays a selection of them for
 * each craft. Add places one stream per ingredient slot and three bursts at the cauldron's mouth.
 * Init hides the whole effect, and Action shows it again, activating and playing what this craft
 * needs and switching off the rest.
 */
namespace Greenvine.Game;

/// <summary>The sparks that stream from each ingredient into the cauldron, and the burst that follows.</summary>
public class AlterExecuteEffect : Component
{
    const float Flight = 0.45f;
    /// <summary>
    /// Streams emit for 0.5 s and their sparks fly for 0.45 s, so they arrive from about 0.45 s to
    /// 0.95 s, and the burst opens while the last are still landing.
    /// </summary>
    const float BurstDelay = 0.8f;

    /// <summary>The materials' places, then the extra ingredient's, then the ether's.</summary>
    SceneObject[] m_atrIngredient;
    /// <summary>
    /// Index 0 is the ordinary burst and index 1 the one for a great success; Action plays one of
    /// the two.
    /// </summary>
    ParticleEmitter[] m_asResult;
    SceneObject m_goSuccessEffect;

    public static AlterExecuteEffect Add(Node stage, Vector2[] places, Vector2 cauldron) => stage.Child<AlterExecuteEffect>((ui, effect) =>
    {
        effect.m_atrIngredient = Array.ConvertAll(places, place => Stream(ui.Slot("Ingredient").At(Pivot.Center, place.X, place.Y), cauldron - place));
        var mouth = ui.Slot("Mouth").At(Pivot.Center, cauldron.X, cauldron.Y);
        effect.m_asResult = [Burst(mouth, Palette.Mint, count: 50), Burst(mouth, Palette.Gold, count: 110)];
        effect.m_goSuccessEffect = Burst(mouth, Palette.Coral, count: 40).Owner;
    }).Hidden();

    public void Init() => Owner.SetActive(false);

    public void Action(int ingredientNum, bool extra, bool greatSuccess)
    {
        Owner.SetActive(true);
        Play(m_goSuccessEffect, greatSuccess);
        foreach (var (index, burst) in m_asResult.Index()) Play(burst.Owner, index == (greatSuccess ? 1 : 0));
        // With six places, two materials and no extra, indices 0, 1 and 5 play; an extra adds 4.
        // The ether's place, the last, plays at every craft.
        foreach (var (index, place) in m_atrIngredient.Index())
            Play(place, index < ingredientNum || index == m_atrIngredient.Length - 1 || (extra && index == m_atrIngredient.Length - 2));
    }

    static void Play(SceneObject effect, bool shown)
    {
        effect.SetActive(shown);
        if (shown) effect.Get<ParticleEmitter>()!.Play();
    }

    static SceneObject Stream(Node place, Vector2 way)
    {
        var sparks = Sparks(place, Palette.Tan);
        (sparks.Duration, sparks.Rate, sparks.Lifetime, sparks.Radius, sparks.Speed) = (0.5f, 70, Flight, 40, 30);
        // Distance over lifetime, so a spark is near the cauldron just as it dies: 450 units in
        // 0.45 s make a drift of 1000.
        sparks.Drift = new Vector3(way / Flight, 0);
        return place;
    }

    static ParticleEmitter Burst(Node mouth, Color color, int count)
    {
        var sparks = Sparks(mouth.Slot("Burst"), color);
        (sparks.Delay, sparks.Duration, sparks.Rate, sparks.Bursts) = (BurstDelay, 0.1f, 0, [new(0, count)]);
        (sparks.Lifetime, sparks.Speed, sparks.Drag, sparks.Drift) = (new(0.5f, 0.9f), new(300, 900), 3, new(0, 120, 0));
        return sparks;
    }

    static ParticleEmitter Sparks(Node node, Color color) => node.Add(new ParticleEmitter
    {
        PlayOnEnable = false,
        Loop = false,
        Shape = EmitterShape.Sphere,
        Size = new(24, 56),
        Color = color,
        SecondColor = Color.White,
        ScaleWithHierarchy = true,
        MaxParticles = 120,
    });
}
