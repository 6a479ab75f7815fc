namespace Greenvine.Game;

/// <summary>A character's model inside a screen: rebuilt only when its look changes, turned by dragging and zoomed by a pinch or the wheel.</summary>
public class EquipmentModel : Component
{
    public const float cfMIN_SCALE = 1.0f;
    public const float cfMAX_SCALE = 1.5f;

    /// <summary>Degrees of turn per world unit that the pointer moves.</summary>
    const float TurnPerUnit = 100;

    const float PinchPerScale = 1000;
    const float WheelStep = 0.1f;

    public Camera? m_sCamera;
    public SceneObject m_trScaleRoot;
    public SceneObject m_trRoot;
    public ClipPlayer? m_sChangeAnimation;
    public SceneObject? m_goLoadingMark;
    [Transient] Game_Chara_Equip_Base? m_sChara;
    bool m_bLoading;
    bool m_bKeyDown;
    float m_fPos;
    float m_fAngle;
    float m_fScale = 1;
    float m_fPrevDistance;
    public BoxCollider? m_vRotateCollider;
    public Vector3 m_vExpandedColliderSize;
    Vector3 m_vDefalutColliderSize;

    /// <summary>
    /// Lays a model's stand in a template: its shadow on the floor, and a little above it the root that the zoom scales, with the
    /// root that the drag turns inside it; the model is drawn in front of the panels.
    /// </summary>
    public static void BuildStand(Node stage, EquipmentModel model, float floor, (float Width, float Height) shadow, float scale, float rise = 16)
    {
        // The stage is the view that the zoom keeps the figure in: it has a box of its own to measure against.
        stage.HasBounds = true;
        stage.Sprite("shadow").Size(shadow.Width, shadow.Height).At(Pivot.Bottom, y: floor).Faded(0.55f);
        // The zoom keeps the depth scale at 1, so the half turn that faces the model to the camera lies on the zoomed root.
        var scaleRoot = stage.Slot("ScaleRoot").At(Pivot.Bottom, y: floor + rise);
        scaleRoot.Object.LocalEuler = new Vector3(0, 180, 0);
        var figure = scaleRoot.Slot("TurnRoot");
        figure.Object.LocalScale = new Vector3(scale);
        scaleRoot.Add(new RenderFrontThanUIPanel { queueOffset = 1, isChild = true });
        (model.m_trScaleRoot, model.m_trRoot) = (scaleRoot, figure);
    }

    /// <summary>
    /// Draws the node's widgets as a sheet of their own in front of the stand's model, which is drawn in front of the widgets around it:
    /// the arrows that page through the members stay in sight when a weapon is held out over them. A window opened later is still
    /// drawn in front of them.
    /// </summary>
    public static TNode OverTheModel<TNode>(TNode node) where TNode : Node => node.InTier(Tier.Screen);

    public MakeCharaData? MakeCharaData => m_sChara != null ? m_sChara.GetMakeCharaData() : null;

    /// <summary>The look last given to the model, even while its parts are still loading.</summary>
    public MakeCharaData? RequestedCharaData => m_sChara != null ? m_sChara.GetRequestedCharaData() : null;

    public float Angle => m_fAngle;

    public float Scale => m_fScale;

    public bool IsLoading => m_bLoading;

    public void Init(MakeCharaData equip, bool force)
    {
        if (force && m_sChara != null)
        {
            m_sChara.Owner.Destroy();
            m_sChara = null;
        }

        if (m_sChara == null)
            m_sChara = Game_Chara_Equip_Base.Create(m_trRoot, changeLayer: true, orgSize: false, orgPosition: false);
        else if (m_sChara.GetMakeCharaData() is { } shown && equip.Compare(shown))
            return;

        m_sChara.MakeCharaObject(equip, springFlag: true, ignoreOptionParts: false, Game_Chara_Base.eAnimator.EnumMax);
        m_sChara.SetAnime((int)equip.weaponKind);
        m_bLoading = true;
    }

    public void Init(CharaDetail chara, List<InventoryInfo> inv, bool force) => Init(GameUtil.ConvertFromCharaDetail(chara, inv), force);

    /// <summary>The shown build with one main slot holding another item; only face and back accessories show on the model.</summary>
    public void Init(int part, InventoryInfo? inventory)
    {
        if (m_sChara == null || m_sChara.GetMakeCharaData() is not { } shown)
            return;

        var master = inventory != null ? MasterData.Item.Load(inventory.DF) : null;
        var (model, kind, gen) = (master?.MDL ?? 0, master?.WPN_KIND ?? EWeaponKind.eNONE, master?.GEN ?? 0);
        var rank = inventory != null ? GameUtil.GetQualityRank(inventory.QTY) : (EQuality)1;
        var copy = shown.Clone();
        switch ((EEquipPart)part)
        {
            case EEquipPart.eWEAPON: (copy.weaponId, copy.weaponKind, copy.weaponQuality) = (model, kind, rank); break;
            case EEquipPart.eSHILED: copy.shieldId = model; break;
            case EEquipPart.eHELM: copy.helmId = model; break;
            case EEquipPart.eARMOR: copy.bodyId = model; break;
            case EEquipPart.eACC1 or EEquipPart.eACC2 or EEquipPart.eACC3 when gen == (int)ESubCategory.eFACE: copy.accId1 = model; break;
            case EEquipPart.eACC1 or EEquipPart.eACC2 or EEquipPart.eACC3 when gen == (int)ESubCategory.eBACK: copy.accId2 = model; break;
        }

        m_sChara.MakeCharaObject(copy, springFlag: true, ignoreOptionParts: false, Game_Chara_Base.eAnimator.EnumMax);
        m_bLoading = true;
    }

    public void UpdateModel(MakeCharaData equip)
    {
        m_sChara!.MakeCharaObject(equip, springFlag: true, ignoreOptionParts: false, Game_Chara_Base.eAnimator.EnumMax);
        m_bLoading = true;
    }

    public void PlayExAnim(int id, bool oneshot)
    {
        if (m_sChara != null)
            m_sChara.SetExAnime((Game_Chara_Equip_Base.EExMotionKind)id, oneshot);
    }

    public void DisableWeapon()
    {
        if (m_sChara != null)
            m_sChara.SetActiveOffWeapon();
    }

    public void PlayAction()
    {
        if (m_sChara == null)
            return;

        ESystemVoiceID[] voices = [ESystemVoiceID.eGREETING, ESystemVoiceID.eNICE_MEET_YOU, ESystemVoiceID.eGOODBY];
        m_sChara.Play((int)voices[Dice.Range(0, voices.Length)], true);
    }

    public void PlayChangeEffect()
    {
        if (m_sChangeAnimation == null)
            return;

        m_sChangeAnimation.Stop();
        m_sChangeAnimation.Play();
    }

    public void ExpandCollider(bool mode)
    {
        if (m_vRotateCollider != null)
            m_vRotateCollider.Size = mode ? m_vExpandedColliderSize : m_vDefalutColliderSize;
    }

    /// <summary>Bound to a press on the rotate collider.</summary>
    public void OnPress()
    {
        m_bKeyDown = true;
        m_fPos = PointerX();
    }

    protected override void OnFirstFrame()
    {
        var eye = m_sCamera == null ? UiCamera.ForLayer(Owner.Layer) : null;
        if (eye != null)
            m_sCamera = eye.Camera;
        if (m_vRotateCollider != null)
            m_vDefalutColliderSize = m_vRotateCollider.Size;
    }

    protected override void OnEnable()
    {
        System_InputManager.SetMultiTouch(true);
        (m_fAngle, m_fScale) = (0, 1);
        if (m_trScaleRoot != null)
            m_trScaleRoot.LocalScale = Vector3.One;
        if (m_trRoot != null)
            m_trRoot.LocalEuler = Vector3.Zero;
    }

    protected override void OnDisable()
    {
        if (m_sChara != null)
            m_sChara.Owner.Destroy();
        m_sChara = null;
        m_bKeyDown = false;
        System_InputManager.SetMultiTouch(false);
    }

    protected override void OnUpdate()
    {
        if (!CheckPinchInOut())
        {
            if (Input.WasPointerReleased)
            {
                m_bKeyDown = false;
            }
            else if (m_bKeyDown)
            {
                var x = PointerX();
                m_fAngle += (m_fPos - x) * TurnPerUnit;
                m_fPos = x;
                m_trRoot.LocalEuler = new Vector3(0, m_fAngle, 0);
            }
        }

        if (!m_bLoading)
            return;

        if (m_sChara != null && m_sChara.IsLoaded())
            m_bLoading = false;
        if (m_goLoadingMark != null)
            m_goLoadingMark.SetActive(m_bLoading);
    }

    bool CheckPinchInOut()
    {
        if (Input.TouchCount >= 2)
        {
            var (first, second) = (Input.GetTouch(0), Input.GetTouch(1));
            if (first.Phase == Touch.Phases.Began || second.Phase == Touch.Phases.Began)
                m_fPrevDistance = Vector2.Distance(first.Position, second.Position);
            var distance = Vector2.Distance(first.Position, second.Position);
            m_fScale = Math.Clamp(m_fScale + (distance - m_fPrevDistance) / PinchPerScale, cfMIN_SCALE, cfMAX_SCALE);
            m_fPrevDistance = distance;
        }
        else
        {
            m_fPrevDistance = 0;
            var wheel = Input.Wheel;
            if (wheel == 0)
                return false;

            m_fScale = Math.Clamp(m_fScale + wheel * WheelStep, cfMIN_SCALE, cfMAX_SCALE);
        }

        m_fScale = Math.Min(m_fScale, Math.Max(cfMIN_SCALE, FittingScale()));

        if (m_sChara != null)
        {
            m_trScaleRoot.LocalScale = new Vector3(m_fScale, m_fScale, 1);
            m_sChara.UpdateScale(m_fScale);
        }

        return true;
    }

    /// <summary>
    /// The nearest that the zoom may bring the figure while it stays whole in the stand's view: the figure is measured as it is drawn
    /// now, and grows from the stand's foot, so its top, its sides and whatever hangs below the foot must keep inside the view, and its
    /// top under the words that stand on the stage over it.
    /// </summary>
    float FittingScale()
    {
        var stage = m_sChara != null ? m_trScaleRoot.Parent : null;
        var view = stage != null ? stage.Get<Widget>() : null;
        if (stage == null || view == null)
            return cfMAX_SCALE;
        Bounds? figure = null;
        foreach (var renderer in m_trRoot.GetAllBelow<Renderer>())
        {
            if (!renderer.IsActiveAndEnabled)
                continue;
            var box = renderer is SkinnedRenderer skinned ? skinned.PosedBounds() : renderer.Bounds;
            figure = figure is { } drawn ? drawn.Including(box) : box;
        }
        // The figure is measured at the zoom that it is drawn at now, which the last change has not yet reached.
        var drawnAt = m_trScaleRoot.LocalScale.X;
        if (figure is not { } body || drawnAt <= 0)
            return cfMAX_SCALE;

        var room = view.LocalBox;
        var (low, high) = (Vector3.Transform(new Vector3(room.Min, 0), stage.WorldMatrix), Vector3.Transform(new Vector3(room.Max, 0), stage.WorldMatrix));
        var (viewMin, viewMax) = (Vector3.Min(low, high), Vector3.Max(low, high));
        var foot = m_trScaleRoot.Position;
        var most = cfMAX_SCALE / drawnAt;
        // The words that stand on the stage above the figure, as its name, stay clear of it.
        var ceiling = viewMax.Y;
        foreach (var label in stage.GetAllBelow<Label>())
        {
            if (!label.IsActiveAndEnabled || label.Text.Length == 0 || label.Owner.IsBelow(m_trScaleRoot))
                continue;
            var words = Spaces.DrawnBounds(label.Owner);
            if (words.HasArea && words.Min.Y > body.Max.Y - (body.Max.Y - foot.Y) / 4 && words.Max.X > body.Min.X && words.Min.X < body.Max.X)
                ceiling = Math.Min(ceiling, words.Min.Y);
        }

        // How far each edge of the figure may move away from the foot, against how far it lies now.
        Limit(body.Max.Y - foot.Y, ceiling - foot.Y);
        Limit(foot.Y - body.Min.Y, foot.Y - viewMin.Y);
        Limit(body.Max.X - foot.X, viewMax.X - foot.X);
        Limit(foot.X - body.Min.X, foot.X - viewMin.X);
        return drawnAt * most;

        void Limit(float reach, float room)
        {
            if (reach > 0.001f)
                most = Math.Min(most, Math.Max(0, room) / reach);
        }
    }

    float PointerX() => m_sCamera != null ? m_sCamera.ScreenToWorld(new Vector3(Input.Pointer, 0)).X : 0;
}
