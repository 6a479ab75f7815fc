/*
 * Assembles a character from numbered parts and keeps the renderers it textures in one list for
 * showing and hiding. OnCreate runs Initialize, which makes the model root and the shadow;
 * MakeCharaObject then puts the body on that root first, because the head, weapon and ruck hang
 * from nodes found in the body. AddPart places a part and textures it, whereas Place only attaches
 * and seats it.
 */
using Greenvine.Game.CharaMotion;

namespace Greenvine.Game;

/// <summary>A developer's character model, assembled from numbered built-in parts.</summary>
public partial class Game_Chara_Base_Chara_Viewer : Game_Mover_Base
{
    public enum ePartKind_chara_viewer { Area, Body, Head, Hair, Helm, Ruck, EnumMax }

    public enum eMaterialKind_chara_viewer { Normal, HiddenShadow }

    /// <summary>
    /// Indexed by ePartKind_chara_viewer, so the order must follow that enum; the head's textures
    /// go by "face".
    /// </summary>
    public static readonly string[] m_PartTextureTag = ["area", "body", "face", "hair", "helm", "ruck"];

    const int MapArea = 0;
    const int BattleArea = 1;
    const int FaceFrames = 18000;

    public SceneObject m_charaModelRoot;
    public Vector3 m_charaModelOffset = new(0, 0.1f, 0);
    public StateAnimator? m_targetAnimator;
    public Game_Chara_FacialAnime? m_facialAnime;
    public float m_rotationY;
    public SceneObject? m_shadowObject;
    public int m_realtimeActorId = -1;

    readonly List<Renderer> m_modelRendList = [];
    SceneObject? m_weaponNode;
    MakeCharaDataCharaViewer m_makeCharaData = new();

    public void SetRealtimeActorId(int id) => m_realtimeActorId = id;

    public MakeCharaDataCharaViewer GetMakeCharaDataCharaViewer() => m_makeCharaData;

    public Vector3 GetRotation() => new(0, m_rotationY, 0);

    public SceneObject? GetTransform(SceneObject parentNode, string nodeName) => parentNode.FindBelow(nodeName);

    public void PlayAnimation(ClipPlayer anim, string name) => anim.Play(name);

    public void SetPickUpTool(ePickUpToolKind kind) => Game_Chara_Base.HoldPickUpTool(m_weaponNode, kind, m_makeCharaData.pickaxeId);

    /// <summary>
    /// Switches the listed renderers of the model as well as the shadow's.
    /// </summary>
    public void SetDrawShadow(bool enabled) => SetDrawRenderer(enabled);

    public override void SetDrawRenderer(bool enabled)
    {
        foreach (var renderer in m_modelRendList.Where(renderer => renderer != null))
            renderer.Enabled = enabled;
    }

    public virtual void Initialize()
    {
        // The owner's yaw at creation becomes the model's starting yaw, which MakeCharaObject
        // applies to the root.
        m_rotationY = Owner.Euler.Y;
        m_charaModelRoot = ModelNodes.MakeRoot(Owner, m_charaModelOffset, GetBillboardRot());
        m_shadowObject = Game_Chara_Base.MakeShadow(Owner, Game_Chara_Base.m_shadowModelScale);
        // The shadow joins the list so that it is shown and hidden with the model.
        if (m_shadowObject != null && m_shadowObject.Get<Renderer>() is var shadow && shadow != null)
            m_modelRendList.Add(shadow);
    }

    public virtual void MakeCharaObject(MakeCharaDataCharaViewer data, bool springFlag)
    {
        m_makeCharaData = data;
        // Kinds count from 0 but part names from 01, so body kind 0 loads body_01.
        var body = AddPart(ePartKind_chara_viewer.Body, "Body/body_", (int)data.bodyKind + 1, m_charaModelRoot);
        if (body == null)
            return;

        m_targetAnimator = body.Get<StateAnimator>();
        m_weaponNode = body.Find(ModelNodes.Weapon);
        AddHead(data, body.Find(ModelNodes.Head));
        // Area 1 brings the weapon and its clips, and area 0 the ruck; another area gets neither.
        if ((int)data.areaKind == BattleArea && data.weaponKind != EWeaponKind.eNONE)
            ArmForBattle(data, body);
        if ((int)data.areaKind == MapArea)
            Place($"Game/Chara/Misc/Ruck{(int)data.ruckKind + 1:D3}", body.Find(ModelNodes.Spine));
        m_charaModelRoot.LocalEuler = GetRotation();
    }

    protected override void OnCreate() => Initialize();

    protected virtual Vector3 GetBillboardRot() => Vector3.Zero;

    protected virtual int GetAreaKind() => MapArea;

    void AddHead(MakeCharaDataCharaViewer data, SceneObject? node)
    {
        var head = AddPart(ePartKind_chara_viewer.Head, "Head/head_", (int)data.headKind + 1, node);
        if (head != null)
        {
            m_facialAnime = head.Add<Game_Chara_FacialAnime>();
            m_facialAnime.SetFaceData([new(FaceFrames, (eExpKind_Eye)data.eyeMotionKind, (eExpKind_Mouth)data.mouthMotionKind)], false);
        }

        Place("Game/Chara/Blow/blow_01", node);
        AddPart(ePartKind_chara_viewer.Hair, "Hair/hair_", (int)data.hairKind + 1, node);
        // Helm kind 0 means no helm, so the number is used without adding one: kind 3 loads
        // helm_03. Its texture tag is passed explicitly, here Chara00_helm1_3, in place of the
        // two-digit default.
        if ((int)data.helmKind is not 0 and var helm)
            AddPart(ePartKind_chara_viewer.Helm, "Helm/helm_", helm, node, "Chara00_helm1_" + helm);
    }

    void ArmForBattle(MakeCharaDataCharaViewer data, SceneObject body)
    {
        // The state animator is removed so that the clip player alone moves the body.
        RemoveAnimator(body);
        var player = body.GetOrAdd<ClipPlayer>();
        Game_Chara_BA_AnimeSet.Instance.GetAnimeSet(player, (eRaceKind)data.raceKind, data.weaponKind, 0);
        // The events are emptied after the set is loaded and before playback, so the motion runs
        // without triggering them.
        foreach (var state in player.States)
            state.Clip.Events.Clear();
        PlayAnimation(player, data.motionKind);
        // Weapon kind 3 with id 0 gives weapon03_0001: the kind is used as it is, the id is raised
        // by one.
        Place($"Game/Weapon/weapon{(int)data.weaponKind:D2}_{(int)data.weaponId + 1:D4}", m_weaponNode);
    }

    SceneObject? AddPart(ePartKind_chara_viewer kind, string stem, int number, SceneObject? node, string? textureTag = null)
    {
        // Only the body keeps its animator, which MakeCharaObject reads once the part is placed.
        var part = Place($"Game/Chara/{stem}{number:D2}", node, keepAnimator: kind == ePartKind_chara_viewer.Body);
        if (part != null)
            SetPartsTexture(kind, part, textureTag ?? $"{number:D2}");
        return part;
    }

    /// <summary>
    /// Returns null when nothing could be attached, and callers skip the steps that depend on the
    /// part.
    /// </summary>
    static SceneObject? Place(string path, SceneObject? node, bool keepAnimator = false)
    {
        var part = ModelNodes.Attach(path, node);
        if (part == null)
            return null;

        ModelNodes.Seat(part, node);
        if (!keepAnimator)
            RemoveAnimator(part);
        return part;
    }

    static void RemoveAnimator(SceneObject part)
    {
        if (part.Get<StateAnimator>() is var animator && animator != null)
            animator.Destroy();
    }
}
