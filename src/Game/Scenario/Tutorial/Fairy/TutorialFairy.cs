using Greenvine.Game.ADV;
using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>The guide fairy: it appears, flies to buttons, field objects and points, hovers, orbits, darts and carries a spot light.</summary>
public partial class TutorialFairy : SingletonBase<TutorialFairy>
{
    public enum ePoint { Object, Point2D, Point3D }

    public enum eStalkMode { None, Wait, Rotate }

    public const float sr_f2Pi = 6.2831855f;
    public const float sr_fAroundTime = 1;
    const float SkipSeconds = 0.1f;

    public SceneObject m_goDummy;
    public SceneObject m_goFiaryPrefab;
    public SceneObject m_goMaskRoot;
    bool m_bExec;
    bool m_bSkipping;
    SceneObject? m_goTarget;
    TutorialFairyObjRoot? m_scrFairyRoot;
    float m_fRotateRadius = 1;
    float m_fRotateAngle;
    Vector3 m_v3TargetPoint_2D;
    Vector3 m_v3TargetPoint_3D;
    ePoint m_ePont = ePoint.Object;
    Vector3 m_v3TargetDiff;
    eStalkMode m_eStalkMode = eStalkMode.None;
    TutorialSpotLight? m_scrSpotLight;
    int m_iUILayer;
    int m_iDepth;

    public SceneObject? Root => m_scrFairyRoot != null ? m_scrFairyRoot.Owner : null;

    /// <summary>
    /// Whether the fairy, as she shows now, lies over a part of a screen below her, such as a name over a creature on the field, each
    /// measured in its own screen's units. Her picture counts, not the glow around it.
    /// </summary>
    public bool LiesOn(SceneObject part)
    {
        var root = Root;
        if (root == null || !root.IsActiveInHierarchy)
            return false;
        var picture = root.FindBelow(node => node.Name is "Normal" or "StopWing" or "Kurukuru" && node.IsActiveInHierarchy, false);
        var (pictureRoot, partRoot) = (picture != null ? picture.GetAbove<UiRoot>() : null, part.GetAbove<UiRoot>());
        return picture != null && pictureRoot != null && partRoot != null
            && Spaces.WidgetBounds(picture, pictureRoot.Owner).Overlaps(Spaces.WidgetBounds(part, partRoot.Owner));
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_iUILayer = Owner.Layer;
        // The places that the lessons and scenes give her are laid out for the wide window, where the hall's buttons and bars stand at
        // its top: her frame keeps to the window's top as they do, so that a taller window puts her as near them, not adrift below.
        Owner.GetOrAdd<ScreenEdge>().Edge = new Vector2(0.5f, 1);
        var own = Owner.Get<Panel>();
        m_iDepth = own != null ? own.Depth : 0;
        m_goFiaryPrefab = BuiltIn.Require<SceneObject>(FairyPath);
        m_goMaskRoot = BuiltIn.Require<SceneObject>(SpotLightPath);
    }

    protected override void OnFirstFrame()
    {
        var spot = Util.InstantiateInChildren(m_goMaskRoot, System_MenuManager.GetInst().Owner, false, false, true);
        m_scrSpotLight = spot.Get<TutorialSpotLight>();
        spot.SetActive(false);
        if (m_scrFairyRoot == null)
            MakeFairy();
    }

    protected override void OnDestroySub()
    {
        if (m_scrSpotLight != null)
            m_scrSpotLight.Owner.Destroy();
    }

    void MakeFairy()
    {
        var root = Owner.AddChild("FairyRoot");
        root.Layer = Owner.Layer;
        m_scrFairyRoot = root.Add<TutorialFairyObjRoot>();
        m_scrFairyRoot.MakeFairy(m_goFiaryPrefab);
        root.SetActive(false);
    }

    public bool IsEnd() => !m_bExec;

    public void SetData(Data? scrData)
    {
        if (scrData == null)
            return;
        m_bExec = true;
        m_bSkipping = false;
        if (scrData.eKind != eExecKind.FairySpotLight)
        {
            m_eStalkMode = eStalkMode.None;
            if (Model != null)
                Model.StopAnim();
        }

        switch (scrData.eKind)
        {
            case eExecKind.FairyAppear:
                Appear(scrData);
                break;
            case eExecKind.FairyMove or eExecKind.FairyMove2 or eExecKind.FairyMove3 or eExecKind.FairyMoveObj:
                Run(Move(scrData));
                break;
            case eExecKind.FariyWait:
                WaitHere(scrData);
                break;
            case eExecKind.FairyPick:
                Run(Pick(scrData));
                break;
            case eExecKind.FairyRotate or eExecKind.FairyRotate2 or eExecKind.FairyRotate3:
                Run(Orbit(scrData));
                break;
            case eExecKind.FairyBanish:
                Banish();
                break;
            case eExecKind.FairySpotLight:
                if (m_scrSpotLight != null)
                    m_scrSpotLight.Owner.SetActive(scrData.GetParamBool(0, true));
                m_bExec = false;
                break;
            case eExecKind.FairyEmote:
                Emote(scrData);
                break;
            case eExecKind.FairyEffect:
                MakeEffect(scrData);
                break;
            default:
                m_bExec = false;
                break;
        }
    }

    TutorialFairyObj? Model => m_scrFairyRoot != null ? m_scrFairyRoot.GetFairy() : null;

    void Appear(Data data)
    {
        if (m_scrFairyRoot == null)
            MakeFairy();
        var root = m_scrFairyRoot!.Owner;
        var here = root.LocalPosition;
        root.LocalPosition = new Vector3(data.GetParamFloat(0, here.X), data.GetParamFloat(1, here.Y), 0);
        StandsBy.On(root, null);
        root.SetActive(true);
        m_ePont = ePoint.Point2D;
        m_v3TargetPoint_2D = root.LocalPosition;
        m_bExec = false;
    }

    void WaitHere(Data data)
    {
        if (m_scrFairyRoot != null)
        {
            m_scrFairyRoot.MoveToFairyPos();
            m_scrFairyRoot.Owner.SetActive(true);
        }

        PlayMotion(data.GetParamInt(0, 0), data.GetParamFloat(1, 1));
        m_bExec = false;
        m_eStalkMode = eStalkMode.Wait;
    }

    void PlayMotion(int motion, float speed)
    {
        if (Model == null)
            return;
        if (motion == (int)eFairyMotion.EnumMax)
            Model.StopAnim();
        else
            Model.PlayAnim((eFairyMotion)motion, speed);
    }

    public void Banish()
    {
        if (m_scrFairyRoot != null)
        {
            m_scrFairyRoot.MoveToFairyPos();
            m_scrFairyRoot.Owner.SetActive(false);
        }

        if (m_scrSpotLight != null)
            m_scrSpotLight.Owner.SetActive(false);
        m_bExec = false;
        m_eStalkMode = eStalkMode.None;
    }

    void Emote(Data data)
    {
        if (Model != null)
        {
            m_scrFairyRoot!.Owner.SetActive(true);
            Model.SetEmote((EEmoticon)data.GetParamInt(0, 0));
        }

        m_bExec = false;
    }

    void MakeEffect(Data data)
    {
        var effects = System_EffectManager.GetInst();
        if (Model != null && effects != null)
        {
            var effect = effects.MakeEffect((eEffectKind)data.GetParamInt(0, 0), Model.Owner.Position, (int)eLayerKind.Widget_Common);
            if (effect != null)
                effect.LocalScale = Game_UI_Common.Instance.Owner.WorldScale * 100;
        }

        m_bExec = false;
    }

    /// <summary>
    /// A move under skip takes a moment only, and an operation under skip whose target is not on the screen is done at once: a
    /// skipped scenario hides its talk and its buttons, and she would wait for them for ever behind the black.
    /// </summary>
    public void Skip(Data? scrData, bool bSkip)
    {
        if (!bSkip || scrData == null)
            return;
        m_bSkipping = true;
        if (m_scrFairyRoot == null)
            return;
        if (scrData.eKind is eExecKind.FairyMove or eExecKind.FairyMove2 or eExecKind.FairyMove3 or eExecKind.FairyMoveObj)
            m_scrFairyRoot.GetTween().Duration = SkipSeconds;
    }

    public void ChangeLayer(int layer)
    {
        if (m_scrFairyRoot != null)
            m_scrFairyRoot.Owner.SetLayerBelow(layer);
    }

    /// <summary>
    /// Draws her among the sheets of a scenario's screen: over its talk and its buttons, under the windows that open over the talk,
    /// such as its log.
    /// </summary>
    public void SortWith(SceneObject screen)
    {
        var (own, talk) = (Owner.Get<Panel>(), Panel.Around(screen));
        if (own != null && talk != null)
            own.Depth = talk.Depth + OverTheTalk;
    }

    /// <summary>Back on the tutorial's own layer and among its sheets, as after a scenario.</summary>
    public void RestoreLayer()
    {
        ChangeLayer(m_iUILayer);
        var own = Owner.Get<Panel>();
        if (own != null)
            own.Depth = m_iDepth;
    }

    public Vector3 GetFairyTargetPos() => m_ePont switch
    {
        ePoint.Point3D => m_v3TargetPoint_3D,
        ePoint.Object when m_goTarget != null => m_goTarget.Position,
        _ => Vector3.Zero,
    };

}
