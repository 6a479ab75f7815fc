namespace Greenvine.Game;

/// <summary>Tracks up to four fingers and reports those that did not begin on a widget.</summary>
public partial class System_InputManager : Component
{
    /// <summary>Counts accepted touches in slot order; it is not the platform's finger id.</summary>
    public enum eTouchID { First, Second, Third, Fourth, EnumMax }

    struct stFingerLogData
    {
        public bool bTouchFlag;
        public bool bIgnoreFlag;

        /// <summary>Refused only by a bare shield (Pointer.IsBareShield), so tested again while held.</summary>
        public bool bShieldFlag;
        public int iPressCount;
        public Vector2 vecPosNow;
        public Vector2 vecPosFirst;
    }

    const int sc_iTouchCountMax = 4;

    static System_InputManager g_scrInst;

    [Transient] stFingerLogData[] m_stFingerLogData;
    int m_iTouchCountNow;
    int m_iTouchCountLog;

    public static System_InputManager GetInst() => g_scrInst;

    public static void SetMultiTouch(bool bEnable) => Input.MultiTouch = bEnable;

    public int GetTouchFingerCount() => m_iTouchCountNow;

    public bool IsTouchTrigger() => m_iTouchCountLog < m_iTouchCountNow;

    /// <summary>Whether any finger is on the screen, the ignored ones too.</summary>
    public bool IsAnyFingerDown()
    {
        foreach (var finger in m_stFingerLogData)
        {
            if (finger.bTouchFlag)
                return true;
        }

        return false;
    }

    /// <summary>The slot of an accepted touch, or -1.</summary>
    public int GetFingerID(byte iTouchID)
    {
        if (iTouchID >= m_iTouchCountNow)
            return -1;

        var accepted = 0;
        for (var slot = 0; slot < sc_iTouchCountMax; slot++)
        {
            if (m_stFingerLogData[slot] is { bTouchFlag: true, bIgnoreFlag: false } && accepted++ == iTouchID)
                return slot;
        }

        return -1;
    }

    public bool IsTouchPress(eTouchID eID) => GetFingerID((byte)eID) >= 0;

    public bool IsTouchTrigger(eTouchID eID) => Finger(eID).iPressCount == 1;

    public bool IsTouchPos_ReturnOK(eTouchID eID) => IsTouchPress(eID);

    public Vector2 GetTouchPos_First(eTouchID eID) => ToScreenFraction(Finger(eID).vecPosFirst);

    public Vector2 GetTouchPos_Now(eTouchID eID) => ToScreenFraction(Finger(eID).vecPosNow);

    public Vector2 GetTouchPos_Moved(eTouchID eID) => GetTouchPos_Now(eID) - GetTouchPos_First(eID);

    /// <summary>Ignores every touch now on the screen until its finger lifts.</summary>
    public void SetIgnoreAllTouch()
    {
        foreach (ref var finger in m_stFingerLogData.AsSpan())
            (finger.bIgnoreFlag, finger.bShieldFlag) = (true, false);
    }

    protected override void OnCreate()
    {
        g_scrInst = this;
        m_stFingerLogData = new stFingerLogData[sc_iTouchCountMax];
    }

    protected override void OnUpdate()
    {
        ReadFingers();
        m_iTouchCountLog = m_iTouchCountNow;
        m_iTouchCountNow = 0;
        foreach (ref var finger in m_stFingerLogData.AsSpan())
            Advance(ref finger);
    }

    static Vector2 ToScreenFraction(Vector2 pixels) => pixels / new Vector2(Display.Width, Display.Height);

    stFingerLogData Finger(eTouchID eID) => GetFingerID((byte)eID) is >= 0 and var slot ? m_stFingerLogData[slot] : default;

    void ReadFingers()
    {
        foreach (ref var finger in m_stFingerLogData.AsSpan())
            finger.bTouchFlag = false;

        if (App.Device is not (DeviceKind.Android or DeviceKind.IOS))
            return;

        for (var index = 0; index < Input.TouchCount; index++)
        {
            var touch = Input.GetTouch(index);
            if (touch.Finger is < 0 or >= sc_iTouchCountMax)
                continue;

            m_stFingerLogData[touch.Finger].bTouchFlag = true;
            m_stFingerLogData[touch.Finger].vecPosNow = touch.Position;
        }
    }

    void Advance(ref stFingerLogData finger)
    {
        if (!finger.bTouchFlag)
        {
            finger.iPressCount = 0;
            return;
        }

        if (finger.iPressCount++ == 0)
        {
            var verdict = Test(finger.vecPosNow);
            (finger.bIgnoreFlag, finger.bShieldFlag) = (verdict != Verdict.Accepted, verdict == Verdict.Shielded);
            finger.vecPosFirst = finger.vecPosNow;
        }
        else if (finger.bShieldFlag)
        {
            // A shield that showed for a moment, as the connecting indicator does while something loads, keeps a press from the
            // field only while it is up: once nothing stands at the finger, the touch is taken from where it went down.
            var verdict = Test(finger.vecPosNow);
            finger.bShieldFlag = verdict == Verdict.Shielded;
            if (verdict == Verdict.Accepted)
                (finger.bIgnoreFlag, finger.iPressCount) = (false, 1);
        }

        if (finger.bIgnoreFlag)
            finger.vecPosNow = finger.vecPosFirst;
        else
            m_iTouchCountNow++;
    }
}
