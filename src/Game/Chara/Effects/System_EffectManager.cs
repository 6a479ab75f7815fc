/*
 * Builds effect objects and places them under a parent. A kind becomes a path through
 * EffectDefine, and a path becomes an empty root that MakeEffect_Origin fills at once or, through
 * LoadAsset, when the bundle is ready. MakeEffect_Sub then sets the root's parent and local
 * placement, so callers can hold and move an effect that is still loading. A skill template is
 * cloned directly, without a bundle. OnCreate must have run before the overload without a parent
 * is used, because it makes the default one.
 */
namespace Greenvine.Game;

/// <summary>Makes effects by kind, path or template; an effect ends when its root is destroyed.</summary>
public class System_EffectManager : Component
{
    public const string sc_filePath_Particle = "Effect/Particle/";
    public const string sc_filePath_Skill = "Effect/Skill/";
    public const float sc_fParticle_Scale = 1;
    public const int sc_iParticle_Layer_Normal = 0;
    public const int sc_iParticle_Layer_3DLight = 13;
    public const int sc_iParticle_Layer_3DObject = 0;
    public const int sc_iParticle_Layer_2DObject = 5;
    public const int sc_iParticle_Layer_System = 30;

    static System_EffectManager g_scrInst;

    SceneObject m_trMakeObjectRoot;

    public static System_EffectManager GetInst() => g_scrInst;

    /// <summary>
    /// None and EnumMax lie outside the name table and give an empty path, which MakeEffect turns
    /// into null. Touch_Hit is 0 and gives "Effect/Particle/FX_System_Touch_Hit".
    /// </summary>
    public static string GetParticleAssetPath(eEffectKind eKind) =>
        eKind is > eEffectKind.None and < eEffectKind.EnumMax ? sc_filePath_Particle + EffectDefine.sraEFFECT_FILE[(int)eKind] : "";

    public SceneObject? MakeEffect(eEffectKind eKind, Vector3 vecPos, int iLayerID) =>
        MakeEffect(m_trMakeObjectRoot, eKind, vecPos, iLayerID);

    public SceneObject? MakeEffect(SceneObject? trParent, eEffectKind eKind, Vector3 vecPos, int iLayerID) =>
        GetParticleAssetPath(eKind) is not "" and var path ? MakeEffect(trParent, path, vecPos, iLayerID) : null;

    /// <summary>Gives the effect's root at once; the template's copy appears under it when its bundle has loaded.</summary>
    public SceneObject MakeEffect(SceneObject? trParent, string path, Vector3 vecPos, int iLayerID) =>
        MakeEffect_Sub(MakeEffect_Origin(path, iLayerID), trParent, vecPos);

    /// <summary>
    /// The name is just the ending: "001" leads to "Effect/Skill/FX_Skill001".
    /// </summary>
    public SceneObject MakeSkillEffect(SceneObject? trParent, string name, Vector3 vecPos, int iLayerID)
    {
        Log.Info("SkillFX : FX_Skill" + name);
        return MakeEffect(trParent, sc_filePath_Skill + "FX_Skill" + name, vecPos, iLayerID);
    }

    public SceneObject MakeSkillEffect(SceneObject? trParent, SceneObject? template, Vector3 vecPos, int iLayerID)
    {
        if (template == null)
        {
            Log.Info("_为NULL");
            // Callers get an empty object in place of null, so they can use the result without a
            // test.
            return new SceneObject("Effect") { Layer = iLayerID };
        }

        var copy = MakeEffect_Sub(template.Clone(trParent), trParent, vecPos);
        // The clone is switched on here, so an inactive template still gives a visible effect.
        copy.SetActive(true);
        copy.SetLayerBelow(iLayerID);
        return copy;
    }

    protected override void OnCreate()
    {
        g_scrInst = this;
        m_trMakeObjectRoot = Owner.AddChild("ParticleRoot");
        m_trMakeObjectRoot.Position = Vector3.Zero;
    }

    [Template("System/Services/EffectManager")]
    static void Build(SceneObject root) => root.Add<System_EffectManager>();

    /// <summary>
    /// The parent is set first because the values after it are local to that parent; with a null
    /// parent they count from the world.
    /// </summary>
    static SceneObject MakeEffect_Sub(SceneObject effect, SceneObject? parent, Vector3 position)
    {
        effect.SetParent(parent);
        effect.LocalPosition = position;
        effect.LocalEuler = new Vector3(0, 180, 0);
        effect.LocalScale = new Vector3(sc_fParticle_Scale);
        return effect;
    }

    SceneObject MakeEffect_Origin(string path, int layer)
    {
        var root = new SceneObject(path) { Layer = layer };
        if (AssetBundleManager.IsLoad(path))
            Fill(root, path, layer);
        else
            Run(LoadAsset(root, path, layer));
        return root;
    }

    /// <summary>
    /// The root may be destroyed during the wait; the null tests then end the loop and skip the
    /// fill.
    /// </summary>
    static Steps LoadAsset(SceneObject root, string path, int layer)
    {
        AssetBundleManager.Load(path);
        while (root != null && !AssetBundleManager.IsLoad(path))
            yield return Wait.Frame;
        if (root != null)
            Fill(root, path, layer);
    }

    static void Fill(SceneObject root, string path, int layer)
    {
        // Takes the first asset of the bundle, which must be a SceneObject; otherwise the root
        // stays in the scene, empty.
        if (AssetBundleManager.Get(path) is not [SceneObject template, ..])
        {
            Log.Warning("エフェクトが生成できなかった " + path);
            return;
        }

        var copy = template.Clone(root);
        copy.LocalPosition = Vector3.Zero;
        copy.SetLayerBelow(layer);
        // The timer sits on the copy, and without this link it would destroy the copy but leave
        // the empty root behind.
        if (copy.Get<FX_Timer>() is var timer && timer != null)
            timer.goRoot = root;
        AssetBundleObserver.Regist(root, path);
    }
}
