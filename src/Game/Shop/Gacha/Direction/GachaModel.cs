/*
 * Creates the gacha's character model from a registered template and gives it a single waiting
 * clip, chosen by race. SetAnimSystem adds that clip under the name that PlayWait later plays.
 * SetSilhouette swaps the shaders of the parts in the nine slots, taking the parts off the model
 * while it does so and hanging them back on the nodes that NodeOfSlot names.
 */
namespace Greenvine.Game;

/// <summary>A character or mannequin of the gacha screens: it stands in its waiting clip, and parts of it can be drawn as silhouettes.</summary>
public class GachaModel : Game_Chara_Direction
{
    public const string TemplatePath = "Game/Chara/Chara_UI_Gacha";
    public const int PartSlots = 9;

    const string WaitClip = "wait";

    /// <summary>The waiting clip, by race: male, then female.</summary>
    public Clip[] m_aAnimClip = [];

    public static GachaModel Create(SceneObject root)
    {
        var copy = Util.InstantiateInChildren(BuiltIn.Require<SceneObject>(TemplatePath), root, orgSize: true, orgPosition: false, changeLayer: true);
        var model = copy.Get<GachaModel>()!;
        model.m_rotationY = 0;
        return model;
    }

    public void PlayWait()
    {
        // Without an animation player there is nothing to play, and the blend is skipped too.
        if (m_targetLegacyAnim == null)
            return;
        m_targetLegacyAnim.SetDefault(WaitClip);
        m_targetLegacyAnim.Play(WaitClip);
        BlendMacho();
    }

    /// <summary>Draws every part as a silhouette but those flagged, whose body keeps only its skin.</summary>
    public void SetSilhouette(bool[] ignore)
    {
        var parts = Enumerable.Range(0, PartSlots).Select(slot => m_agoPart[slot]).ToArray();
        foreach (var part in parts)
        {
            // Parts are detached before any shader changes, because the renderer search takes in
            // everything below a part and would also repaint another part hanging under it.
            if (part != null)
                part.SetParent(null);
        }

        foreach (var (slot, part) in parts.Index())
        {
            if (part == null)
                continue;
            // Slots past the end of the flags count as not flagged: with two flags given, slots 2
            // to 8 become silhouettes.
            if (slot >= ignore.Length || !ignore[slot])
                SetSilhouette(part);
            else if (slot == (int)eModelKind.eBODY)
                SetSkinSilhouette(part);
        }

        foreach (var (slot, part) in parts.Index())
        {
            var node = NodeOfSlot(slot);
            if (part == null || node == null)
                continue;
            // Hung back at the node's own origin, unscaled and unturned, whatever place the part
            // had before.
            part.SetParent(node);
            (part.LocalPosition, part.LocalScale, part.LocalRotation) = (Vector3.Zero, Vector3.One, Quaternion.Identity);
        }
    }

    public static void SetSilhouette(SceneObject part)
    {
        foreach (var renderer in part.GetAllBelow<Renderer>(includeInactive: true))
        {
            foreach (var material in renderer.Materials)
                material.ShaderName = ShaderNames.Silhouette;
        }
    }

    public static void SetSkinSilhouette(SceneObject part)
    {
        foreach (var renderer in part.GetAllBelow<Renderer>(includeInactive: true))
        {
            foreach (var material in renderer.Materials)
            {
                // The texture's name tells skin from face: one containing "face" in lower case
                // turns into a silhouette, any other gets the toon shader. A material without a
                // texture keeps its shader.
                if (material.MainTexture is { } texture)
                    material.ShaderName = texture.Name.Contains("face", StringComparison.Ordinal) ? ShaderNames.Silhouette : ShaderNames.Toon;
            }
        }
    }

    protected override void SetAnimSystem(MakeCharaData data, SceneObject bodyObj)
    {
        var player = SetAnimSystem_Legacy(data, bodyObj);
        // Race kinds count from 1 and the clips from 0, so kind 2 takes clip 1, and kinds out of
        // range take the nearest clip. The inner Max keeps the upper bound at 0 for an empty
        // array, where Clamp would throw on -1.
        var race = Math.Clamp((int)data.raceKind - 1, 0, Math.Max(0, m_aAnimClip.Length - 1));
        if (m_aAnimClip.Length > 0)
            player.Add(m_aAnimClip[race], WaitClip);
    }

    protected override void InitAnim() => PlayWait();

    SceneObject? NodeOfSlot(int slot) => (eModelKind)slot switch
    {
        eModelKind.eBODY => m_charaModelRoot,
        eModelKind.eWEAPON => m_weaponNode,
        eModelKind.eSHIELD => m_shieldNode,
        eModelKind.eRUCK or eModelKind.eACC_BACK => m_backNode,
        _ => m_faceNode,
    };

    /// <summary>
    /// Male clips must be loaded before female ones, since the race picks its clip by position.
    /// </summary>
    [Template(TemplatePath)]
    static void Build(GachaModel model) =>
        model.m_aAnimClip = [.. CharaPoses.Load(eRaceKind.Human_Male, CharaPoses.Wait), .. CharaPoses.Load(eRaceKind.Human_Female, CharaPoses.Wait)];
}
