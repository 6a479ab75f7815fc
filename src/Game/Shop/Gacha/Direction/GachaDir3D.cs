/*
 * Plays the opening of a new draw as a coroutine that GachaDirManager waits for before it shows
 * the results. Play dresses the stage for the drawn entries, runs the clip to its end or to a
 * skip, and hides the stage again.
 */
namespace Greenvine.Game;

/// <summary>The gem stage: a gem for each drawn entry falls into the cauldron, ringed by the colour of the best of them.</summary>
public class GachaDir3D : GachaDirBase
{
    public SceneObject[] m_ago3DObject = [];
    public GachaDirGem[] m_asGemList = [];
    public SceneObject[] m_agoRingList = [];
    public SceneObject m_goRareParticle;

    public Steps Play(ShopGachaLot data, List<EGachaResultKind> kind)
    {
        m_bNext = false;
        m_sButton.InitDirection(true);
        Owner.SetActive(true);
        var lot = data.LOT ?? [];
        // kind runs parallel to lot, so it needs an entry for each gem in use; gems beyond the
        // draw are hidden.
        foreach (var (index, gem) in m_asGemList.Index())
        {
            gem.Owner.SetActive(index < lot.Count);
            if (index < lot.Count)
                gem.Init(kind[index]);
        }

        var ring = GachaDirUtil.GetRingKind(lot);
        m_goRareParticle.SetActive(ring > 1);
        foreach (var (index, effect) in m_agoRingList.Index())
            effect.SetActive(index == ring);

        m_sAnim.Stop();
        m_sAnim.Play();
        while (m_sAnim.IsPlaying)
        {
            // The skip flag is left set here; GachaDirMulti.Play clears it, so a skipped stage
            // does not skip the slots as well.
            if (m_sButton.IsSkip())
            {
                m_sAnim.Stop();
                UISound.Play(eSoundID.system_000);
                break;
            }

            yield return Wait.Frame;
        }

        Owner.SetActive(false);
    }

    protected override void OnEnable()
    {
        foreach (var shown in m_ago3DObject)
            Util.SetLayerRecursively(shown, (int)eLayerKind.Stage);
    }
}
