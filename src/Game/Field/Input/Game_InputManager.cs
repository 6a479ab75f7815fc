namespace Greenvine.Game;

/// <summary>Condenses the frame's touches into one record for each control of the field.</summary>
public class Game_InputManager : Component
{
    public enum eControlKind { CharaMove, CharaAction, EnumMax }

    static Game_InputManager? m_inst;

    Game_InputData[] m_inputDataArray = [];

    // The walking touch in progress: where it went down, in pixels, and whether it has stayed within the tap's slop of there.
    [Transient] Vector2 m_pressedAt;
    [Transient] bool m_isStillATap;
    [Transient] bool m_isPressOnMark;

    /// <summary>Whether the walking touch in progress, or the one just lifted, went down on a mark that takes its own tap.</summary>
    public bool IsPressOnMark => m_isPressOnMark;

    public static Game_InputManager? GetInst() => m_inst != null ? m_inst : null;

    public static eControlKind GetControlKind(Vector3 touchPos) => eControlKind.CharaMove;

    public void Initialize() => m_inputDataArray = [new(), new()];

    public Game_InputData GetInputData(eControlKind kind) => m_inputDataArray[(int)kind];

    public bool IsTrigger(eControlKind kind) => GetInputData(kind).touchFrame == 1;

    public bool IsPress(eControlKind kind) => GetInputData(kind).touchFrame > 0;

    public Vector3 GetTouchPos_Now(eControlKind kind) => GetInputData(kind).touchPos_Now;

    public Vector3 GetTouchPos_Moved(eControlKind kind) => GetInputData(kind).touchPos_Moved;

    protected override void OnCreate()
    {
        m_inst = this;
        Initialize();
    }

    protected override void OnUpdate()
    {
        var touches = System_InputManager.GetInst();
        if (touches == null)
            return;

        foreach (var data in m_inputDataArray)
            data.touchFlag = false;
        if (touches.GetTouchFingerCount() > 0)
            Read(touches);
        var move = GetInputData(eControlKind.CharaMove);
        var wasPressed = move.touchFrame > 0;
        foreach (var data in m_inputDataArray)
            data.touchFrame = data.touchFlag ? data.touchFrame + 1 : 0;
        FollowTap(move, wasPressed, touches.IsAnyFingerDown());
    }

    /// <summary>
    /// A walking touch that lifts without having left the tap's slop of where it went down is a tap on what is drawn there over the
    /// field, such as a speaker's talk mark; one that moved further is a walk, wherever it began, and taps nothing.
    /// </summary>
    void FollowTap(Game_InputData move, bool wasPressed, bool isFingerDown)
    {
        var pixels = new Vector2(Display.Width, Display.Height);
        var at = move.touchPos_Now.XY() * pixels;
        if (move.touchFrame == 1)
            (m_pressedAt, m_isStillATap, m_isPressOnMark) = (at, true, Pointer.HitAt(at) is var touched && touched != null && FieldMark.IsOn(touched));
        else if (move.touchFrame > 1 && Vector2.Distance(at, m_pressedAt) > Pointer.TapSlopPixels)
            m_isStillATap = false;
        else if (move.touchFrame == 0 && wasPressed && m_isStillATap)
        {
            // A touch that the field let go of while the finger stays down, as when a talk begins, was lifted by no one.
            m_isStillATap = false;
            if (!isFingerDown && !m_isPressOnMark)
                Game_UI_Talk.TapAt(at);
        }
    }

    void Read(System_InputManager touches)
    {
        for (var id = System_InputManager.eTouchID.First; id < System_InputManager.eTouchID.EnumMax; id++)
        {
            if (!touches.IsTouchPress(id))
                continue;

            var now = new Vector3(touches.GetTouchPos_Now(id), 0);
            var data = GetInputData(GetControlKind(now));
            (data.touchFlag, data.touchPos_Now, data.touchPos_Moved) = (true, now, new Vector3(touches.GetTouchPos_Moved(id), 0));
        }
    }

    [Template(FieldScene.MapAreaFolder + "InputManager")]
    static void Build(SceneObject root) => root.Add<Game_InputManager>();
}
