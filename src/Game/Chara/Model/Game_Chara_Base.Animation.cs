/*
 * Decides what animates a body: a StateAnimator that plays a whole graph, or a ClipPlayer that
 * plays added clips. RebuildBody calls SetAnimSystem, which by default picks the first;
 * InstantiateModel later passes m_animKind to ChangeAnimator and then runs InitAnim. Either set-up
 * method fills one target field and nulls the other, and AnimatedBody finds the body through
 * whichever is set.
 */
namespace Greenvine.Game;

public partial class Game_Chara_Base
{
    public const string MachoClipPath = "Game/Chara/Anime/macho";

    /// <summary>
    /// Indexed by eAnimator, so the order must follow that enum; EnumMax has no entry here.
    /// </summary>
    public static readonly string[] m_animatorPath =
    [
        "Game/Chara/Anime/MapArea/Male",
        "Game/Chara/Anime/MapArea/Game_Chara00",
        "Game/Chara/Anime/MapArea/Scholar",
        "Game/Chara/Anime/MapArea/Oldman",
        "Game/Chara/Anime/MapArea/Macho",
    ];

    const string MachoClip = "macho";

    public StateAnimator? m_targetAnimator;
    public ClipPlayer? m_targetLegacyAnim;

    protected eAnimator m_animKind = eAnimator.EnumMax;
    protected bool m_macho;

    SceneObject? AnimatedBody =>
        m_targetAnimator != null ? m_targetAnimator.Owner : m_targetLegacyAnim != null ? m_targetLegacyAnim.Owner : null;

    /// <summary>
    /// Only records the kind, which takes effect at the next InstantiateModel; MakeCharaObject
    /// overwrites it with its own argument.
    /// </summary>
    public void ChangeAnimKind(eAnimator anim) => m_animKind = anim;

    /// <summary>Does nothing: the clips of a kind come with its graph, in <see cref="ChangeAnimator"/>.</summary>
    public void ChangeAnimationClip(eAnimator eAnim) { }

    public virtual void ChangeAnimator(eAnimator eAnim)
    {
        if (m_targetAnimator == null)
            return;

        // A graph that fails to load leaves the present one playing.
        var graph = BuiltIn.Load<StateGraph>(AnimatorPathOf(eAnim));
        if (graph != null)
            m_targetAnimator.Graph = graph;
    }

    /// <summary>The state graph of an animation kind; one that is not set plays as a woman's.</summary>
    protected static string AnimatorPathOf(eAnimator eAnim) => m_animatorPath[(int)(eAnim >= eAnimator.EnumMax ? eAnimator.Female : eAnim)];

    public void BlendMacho()
    {
        // ChangeBody sets m_macho only after SetAnimSystem has run, so the flag is not yet current
        // during that set-up.
        if (m_macho && m_targetLegacyAnim != null)
            m_targetLegacyAnim.Blend(MachoClip);
    }

    protected virtual void SetAnimSystem(MakeCharaData data, SceneObject bodyObj) =>
        (m_targetAnimator, m_targetLegacyAnim) = (bodyObj.GetOrAdd<StateAnimator>(), null);

    protected ClipPlayer SetAnimSystem_Legacy(MakeCharaData? data, SceneObject bodyObj)
    {
        if (bodyObj.Get<StateAnimator>() is var animator && animator != null)
            animator.Destroy();

        (m_targetAnimator, m_targetLegacyAnim) = (null, bodyObj.GetOrAdd<ClipPlayer>());
        if (BuiltIn.Load<Clip>(MachoClipPath) is var macho && macho != null)
            m_targetLegacyAnim.Add(macho, MachoClip);
        return m_targetLegacyAnim;
    }

    /// <summary>Runs after every build; variants start their first clip here.</summary>
    protected virtual void InitAnim() { }
}
