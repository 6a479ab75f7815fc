namespace Greenvine.Game;

/// <summary>The 3D model of one character, built from the parts that a <see cref="MakeCharaData"/> names.</summary>
public partial class Game_Chara_Base : Game_Mover_Base
{
    public enum eAnimator { Male, Female, Scholar, Oldman, Macho, EnumMax }

    public enum eModelKind { eHEAD, eHAIR, eHELM, eBODY, eWEAPON, eSHIELD, eRUCK, eACC_FACE, eACC_BACK, eMAX }

    public enum ePartKind { Body, Head, Hair, EnumMax }

    public enum eCharaShaderGroupKind { Normal, Mob }

    public enum eCharaShaderPartKind { Body, Face }

    public const string ShadowPath = "Game/Chara/Misc/chara_shadow";

    public static readonly Vector3 m_charaModelOffset = Vector3.Zero;
    public static readonly Vector3 m_shadowModelOffset = new(0, 0.001f, 0);
    public static readonly float m_shadowModelScale = 1.2f;
    public static readonly string[] m_PartTextureTag = ["body", "face", "hair"];

    const float SmallestGroundMark = 0.1f;

    public SceneObject m_charaModelRoot;
    public float m_rotationY;
    public SceneObject? m_shadowObject;

    protected readonly List<Renderer> m_modelRendList = [];

    // Whether the figure is drawn as its own updates ask, and whether it is kept out of sight whatever they ask, as a speaker whose face
    // a talk shows.
    bool m_drawn = true;
    bool m_keptOutOfSight;

    /// <summary>A figure came into the scene, or its model stood, built anew: whoever keeps someone out of sight looks at it then.</summary>
    public static event Action<Game_Chara_Base>? Arrived;

    public static Game_Chara_MenuUI_Base MakeMenuChara_Player(MakeCharaData mk, bool springFlag)
    {
        var model = BuiltIn.Load<SceneObject>(Game_Chara_MenuUI_Base.TemplatePath)!.Clone().Get<Game_Chara_MenuUI_Base>()!;
        model.MakeCharaObject(mk, springFlag, true, eAnimator.EnumMax);
        return model;
    }

    public static SceneObject? MakeShadow(SceneObject parent, float scale) =>
        scale < SmallestGroundMark ? null : LayOnGround(Attach(ShadowPath, ShadowNodeOf(parent)), scale);

    public static SceneObject? MakeAura(SceneObject parent, eEffectKind aura, float scale)
    {
        if (scale < SmallestGroundMark)
            return null;

        var layer = System_EffectManager.sc_iParticle_Layer_3DLight;
        return LayOnGround(System_EffectManager.GetInst().MakeEffect(ShadowNodeOf(parent), aura, Vector3.Zero, layer), scale);
    }

    public override void SetDrawRenderer(bool enabled)
    {
        m_drawn = enabled;
        var drawn = enabled && !m_keptOutOfSight;
        foreach (var renderer in m_modelRendList)
            if (renderer != null)
                renderer.Enabled = drawn;
        if (m_weaponNode != null)
            m_weaponNode.SetActive(drawn);
    }

    /// <summary>Whether the figure is kept undrawn, as while a talk shows its face in its place.</summary>
    public bool IsKeptOutOfSight => m_keptOutOfSight;

    /// <summary>
    /// Keeps the figure undrawn, its parts that come later too, however its own updates show it meanwhile; let go, it is drawn as they
    /// last asked.
    /// </summary>
    public void KeepOutOfSight(bool kept)
    {
        if (m_keptOutOfSight == kept)
            return;
        m_keptOutOfSight = kept;
        SetDrawRenderer(m_drawn);
    }

    public void SetDrawShadow(bool enabled) => SetDrawRenderer(enabled);

    public void SetEnableGravity(bool enableFlag)
    {
        if (Get<Body>() is var body && body != null)
            body.Destroy();
    }

    protected override void OnCreate() => Initialize();

    protected override void OnEnable() => Arrived?.Invoke(this);

    /// <summary>The model has stood with all its parts.</summary>
    protected void Stood()
    {
        if (m_keptOutOfSight)
            SetDrawRenderer(m_drawn);
        Arrived?.Invoke(this);
    }

    protected override void OnUpdate()
    {
        LoadModel();
        base.OnUpdate();
    }

    public virtual void Initialize()
    {
        m_rotationY = Owner.Euler.Y;
        m_charaModelRoot = ModelNodes.MakeRoot(Owner, m_charaModelOffset, GetBillboardRot());
        m_shadowObject = MakeShadow(Owner, m_shadowModelScale);
        if (m_shadowObject != null)
            Register(m_shadowObject.Get<Renderer>());
    }

    protected virtual Vector3 GetBillboardRot() => Vector3.Zero;

    protected virtual eCharaShaderGroupKind GetShaderGroupKind() => eCharaShaderGroupKind.Normal;

    void Register(Renderer? renderer)
    {
        m_modelRendList.RemoveAll(static known => known == null);
        if (renderer == null)
            return;
        m_modelRendList.Add(renderer);
        if (m_keptOutOfSight)
            renderer.Enabled = false;
    }

    static SceneObject? Attach(string builtInPath, SceneObject? parent) => ModelNodes.Attach(builtInPath, parent);

    static SceneObject ShadowNodeOf(SceneObject parent) => parent.FindBelow("Shadow") is var node && node != null ? node : parent;

    static SceneObject? LayOnGround(SceneObject? mark, float scale)
    {
        if (mark != null)
            (mark.LocalPosition, mark.LocalScale) = (m_shadowModelOffset, new Vector3(scale));
        return mark;
    }
}
