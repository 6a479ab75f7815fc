/*
 * Shows a ring, a knob, a trailing knob and an arrow for the current drag. Each OnUpdate first
 * decides whether a talk or a lesson takes the pad away, then passes the press to Touch, which
 * leads to Hold or Release. Those two only set the strength and the offsets; Fade turns the
 * strength into colour, and the rest of OnUpdate moves the parts. The strength jumps to full in
 * Show and decays after release until the pad hides.
 */
namespace Greenvine.Game;

/// <summary>Draws the stick of the drag that moves the player; the player reads the touches itself, and nothing reads the pad.</summary>
public partial class Game_UI_Pad : Component
{
    public static readonly float m_padColorAlpha_Min;
    public static readonly float m_padColorAlpha_Max = 1;

    // Released strength below which the pad hides, the decays per released frame, and the drag at which the trailing part follows.
    const float HideStrength = 0.1f;
    /// <summary>
    /// From full strength, 0.9 to the 22nd power is about 0.098, the first value below
    /// HideStrength, so the pad hides in the 23rd released frame.
    /// </summary>
    const float StrengthDecay = 0.9f;
    const float DriftDecay = 0.99f;
    const float TrailingDrag = 5;

    public Game_InputManager.eControlKind m_targetControlKind = Game_InputManager.eControlKind.CharaMove;
    public SceneObject m_worldPosObject;
    public SceneObject m_localPosObject;
    public SceneObject m_delayPosObject;
    public SceneObject m_localRotObject;
    public SceneObject m_houkouObj;
    /// <summary>
    /// Compared with the scaled drag: at a scale of 20, a drag longer than 0.01 shows the pad and
    /// one of 0.05 reaches full strength.
    /// </summary>
    public float m_padMove_Start = 0.2f;
    public float m_padMove_PercentScale = 20;
    public float m_padMove_PosScale = 50;
    /// <summary>
    /// A squared distance: 100 hides the arrow while the knob is less than 10 units from the
    /// centre.
    /// </summary>
    public float m_houkouActiveMg = 100;

    [Transient] Color m_padObjectColor_Now = Color.White;
    [Transient] Vector3 m_padObjectPos_Now;
    [Transient] Vector3 m_padObjectPos_Delay;
    [Transient] float m_padActivePercent;
    [Transient] bool m_padActiveFlag;
    [Transient] float m_padPressSec_Now;
    [Transient] Widget[] m_padUIWidget = [];

    public static float m_padPressSec_Action => Game_Chara_MA_Player.m_padPressSec_Action;

    public bool IsShown => m_padActiveFlag;

    public Vector3 KnobOffset => m_padObjectPos_Now;

    public Vector3 TrailOffset => m_padObjectPos_Delay;

    public void SetDrawFlag(bool flag)
    {
        m_padActiveFlag = flag;
        var children = Owner.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SetActive(flag);
    }

    public void Touch(bool touch)
    {
        if (touch)
            Hold();
        else if (m_padActiveFlag)
            Release();
    }

    public void PadRotate()
    {
        // Show switches on all children, the arrow included, so it has to be hidden again here
        // while the knob is near the centre.
        if (m_padObjectPos_Now.LengthSquared() < m_houkouActiveMg && m_houkouObj.IsActive)
            m_houkouObj.SetActive(false);
        m_localRotObject.LocalEuler = new Vector3(0, 0, DirectionOf(m_padObjectPos_Now));
    }

    /// <summary>One of eight directions, counterclockwise from the right, the steps changing 22 degrees before each multiple of 45.</summary>
    public static float DirectionOf(Vector3 offset)
    {
        // Measures the angle counterclockwise from straight up; the 90 added below makes it count
        // from the right, and the 360 keeps the sum positive so that the cast rounds down. A drag
        // to the right gives -90 + 472 = 382, which integer division turns into 360; one straight
        // up gives 472 and then 450, the same turn as 90.
        var angle = MathF.Atan2(-offset.X, offset.Y) * 57.29578f;
        return (int)(angle + 360 + 90 + 22) / 45 * 45;
    }

    protected override void OnCreate()
    {
        // Only the ring and the main knob are faded; a part without a Widget is dropped.
        m_padUIWidget = [.. (SceneObject[])[m_worldPosObject, m_localPosObject] is var parts ? parts.Select(part => part.Get<Widget>()).OfType<Widget>() : []];
        SetDrawFlag(false);
        m_houkouObj.SetActive(false);
    }

    protected override void OnUpdate()
    {
        // A scene's talk takes the screen from the walk: the pad gives way to it at once, held finger or not, as the rest of the
        // field's HUD does, unless a lesson in it asks for a walk; the next drag after the talk brings it back.
        var tutorial = TutorialManager.Instance;
        if (!ADV.ADVManager.IsEnd && !(tutorial.IsExec() && (tutorial.IsTouchOK() || tutorial.IsMoveOK())))
        {
            if (m_padActiveFlag)
                GiveWay();
            return;
        }

        var (input, player) = (Game_InputManager.GetInst(), Game_Chara_MA_Player.GetInst());
        if (GameStateManager.Instance.ControlType == EControler.OnlyTouch || input == null || player == null)
            return;

        // A lesson that allows neither touch nor walk stops the pad here, and hides it unless
        // IsPrevTouch holds.
        if (tutorial.IsExec() && !tutorial.IsTouchOK() && !tutorial.IsMoveOK())
        {
            if (m_padActiveFlag && !tutorial.IsPrevTouch())
                SetDrawFlag(false);
            return;
        }

        // If the player may not move, this counts as a release even with the finger still down.
        Touch(player.IsEnableAction_Move() && input.IsPress(m_targetControlKind));
        Fade();
        if (!m_padActiveFlag)
            return;

        m_localPosObject.LocalPosition = m_padObjectPos_Now;
        m_delayPosObject.LocalPosition = m_padObjectPos_Delay;
        PadRotate();
    }

    /// <summary>
    /// Two things show the pad: a press held longer than m_padPressSec_Action, or a drag strong
    /// enough. In a lesson that asks for a touch only the first applies, and the offsets stay as
    /// they were.
    /// </summary>
    void Hold()
    {
        m_padPressSec_Now += Clock.Delta;
        if (m_padPressSec_Now > m_padPressSec_Action)
            Show();
        if (TutorialManager.Instance.IsExec() && TutorialManager.Instance.IsTouchOK())
            return;

        var drag = Game_InputManager.GetInst()!.GetTouchPos_Moved(m_targetControlKind);
        var length = drag.Length();
        var strength = Math.Clamp(length * m_padMove_PercentScale, 0, 1);
        if (strength > m_padMove_Start)
            Show();

        // The full offset lies on a circle of radius m_padMove_PosScale; a drag of zero length is
        // kept from the division.
        var full = length > 0 ? drag / length * m_padMove_PosScale : Vector3.Zero;
        m_padObjectPos_Now = full * strength;
        // A drag of 0.1 scales to 2, below TrailingDrag, so the trail heads for the centre; one of
        // 0.3 scales to 6 and the trail heads for the rim. It covers half the way each frame: 25,
        // then 37.5, towards 50.
        var trail = length * m_padMove_PercentScale < TrailingDrag ? Vector3.Zero : full;
        m_padObjectPos_Delay = (m_padObjectPos_Delay + trail) / 2;
    }

    void Release()
    {
        if (m_padActivePercent < HideStrength)
            SetDrawFlag(false);
        m_padActivePercent *= StrengthDecay;
        m_padObjectPos_Now *= DriftDecay;
        m_padObjectPos_Delay *= DriftDecay;
        m_padPressSec_Now = 0;
    }

    /// <summary>
    /// Skips the decay of Release. With the press time back at zero, a finger still held must wait
    /// or drag again before the pad returns.
    /// </summary>
    void GiveWay()
    {
        (m_padActivePercent, m_padPressSec_Now) = (0, 0);
        (m_padObjectPos_Now, m_padObjectPos_Delay) = (Vector3.Zero, Vector3.Zero);
        SetDrawFlag(false);
    }

    void Show()
    {
        m_padActivePercent = m_padColorAlpha_Max;
        SetDrawFlag(true);
    }

    void Fade()
    {
        var target = m_padColorAlpha_Min + m_padActivePercent * (m_padColorAlpha_Max - m_padColorAlpha_Min);
        // Goes half the way to the target each frame, which softens the jump that Show makes.
        var alpha = (m_padObjectColor_Now.A + target) * 0.5f;
        m_padObjectColor_Now = m_padObjectColor_Now.WithAlpha(alpha);
        foreach (var widget in m_padUIWidget)
            widget.Color = m_padObjectColor_Now * alpha;
    }
}
