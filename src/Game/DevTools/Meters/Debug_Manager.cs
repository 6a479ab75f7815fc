namespace Greenvine.Game;

/// <summary>The switch that lets developer widgets exist: F1, or a touch with more than three fingers, flips it.</summary>
public class Debug_Manager : Debug_Base
{
    public static bool m_forceDebugOff_Log;
    public static bool m_enableDebugDraw = true;

    public bool m_forceDebugOff_Now;

    /// <summary>Widgets that removed themselves do not come back when this turns true again.</summary>
    public static bool IsDebugDrawOK() => m_enableDebugDraw && !m_forceDebugOff_Log;

    protected override void OnCreate()
    {
        m_forceDebugOff_Log = m_forceDebugOff_Now;
        if (m_forceDebugOff_Log)
            m_enableDebugDraw = false;
    }

    protected override void OnUpdate()
    {
        var touches = System_InputManager.GetInst();
        var manyFingers = touches != null && touches.IsTouchTrigger() && touches.GetTouchFingerCount() > 3;
        if (Input.WasPressed(Key.F1) || manyFingers)
            m_enableDebugDraw = !m_enableDebugDraw;
    }
}
