/*
 * Turns frame times into text for labels that are handed in through m_textMeshArray. Each update
 * first compares its own flag with Debug_Manager.IsDebugDrawOK; a change only shows or hides the
 * children, and otherwise the keys are applied and the frame time goes to Measure. Measure writes
 * the current time and memory on each call, the frame rate when a second has been summed, and the
 * average and maximum when the log of 300 times is full.
 */
namespace Greenvine.Game;

/// <summary>Frame rate, frame times and memory figures, with keys for the target frame rate (F2) and the time scale (F3, F4).</summary>
public class Debug_FpsCounter : Debug_Base
{
    public enum eTextKind { FrameNum_Now, DeltaTime_Now, DeltaTime_Ave, DeltaTime_Max, MemorySize_Now, MemorySize_Max }

    public const int sc_iDeltaTimeLog_Max = 300;

    // A line of the figures is two text units apart; a text unit is this many layout units.
    const float TextUnit = 14;

    const float Slow = 0.1f;
    const float Fast = 10;

    public Label[] m_textMeshArray = new Label[6];
    public float[] m_fDeltaTimeLog = new float[sc_iDeltaTimeLog_Max];
    /// <summary>
    /// Next slot to write, from 0 to 299 between calls; Measure sets it back to 0 as soon as it
    /// reaches 300.
    /// </summary>
    public int m_iDeltaTimeLog_Now;
    public int m_iCounter_Frame;
    public float m_fCounter_Sec;
    public float m_memSize_Max;
    /// <summary>
    /// The scale last sent to System_TimeManager, kept so that it is called only on a change.
    /// </summary>
    public float m_timeScale_Log = 1;
    public bool m_drawActiveFlag = true;
    public int m_framePerSecID;
    public int[] m_framePerSecArray = [60, 30, 10];

    public int TargetFrameRate => m_framePerSecArray[m_framePerSecID];

    protected override void OnCreate()
    {
        for (var i = 0; i < m_textMeshArray.Length; i++)
        {
            // An empty slot is skipped here, in Show and in TextOf, so the counter works with only
            // some of its labels. Label 2, for example, sits at x 14, y -56.
            if (m_textMeshArray[i] != null)
                m_textMeshArray[i].Owner.LocalPosition = new Vector3(1, -2 * i, 0) * TextUnit;
        }
    }

    protected override void OnUpdate()
    {
        // The flag turns over once per change of the switch and that frame is not measured. On
        // later frames the keys and the figures go on, even while the children are hidden.
        if (m_drawActiveFlag != Debug_Manager.IsDebugDrawOK())
        {
            m_drawActiveFlag = !m_drawActiveFlag;
            foreach (var child in Owner.Children)
                child.SetActive(m_drawActiveFlag);
            return;
        }

        ApplyTimeKeys();
        Measure(System_TimeManager.GetDeltaTime_RealTime());
    }

    void ApplyTimeKeys()
    {
        float scale;
        if (Input.WasPressed(Key.F2))
        {
            // The remainder wraps the index, so presses go 60, 30, 10 and back to 60.
            m_framePerSecID = (m_framePerSecID + 1) % m_framePerSecArray.Length;
            App.FrameRate = TargetFrameRate;
            // A press of F2 gives normal speed for this frame even with F3 or F4 held; a held key
            // takes effect again on the next update.
            scale = 1;
        }
        else
        {
            // F3 wins when both keys are held, and releasing them returns the scale to 1.
            scale = Input.IsHeld(Key.F3) ? Slow : Input.IsHeld(Key.F4) ? Fast : 1;
        }

        if (scale != m_timeScale_Log)
        {
            m_timeScale_Log = scale;
            System_TimeManager.SetTimeScale(scale);
        }
    }

    /// <summary>Takes one real frame time into the figures.</summary>
    public void Measure(float dt)
    {
        m_fCounter_Sec += dt;
        if (m_fCounter_Sec >= 1)
        {
            // Subtracting 1 instead of clearing keeps the remainder: a sum of 1.02 leaves 0.02 for
            // the next second.
            m_fCounter_Sec -= 1;
            Show(eTextKind.FrameNum_Now, $"{m_iCounter_Frame}/{TargetFrameRate}f");
            m_iCounter_Frame = 0;
        }
        else
        {
            m_iCounter_Frame++;
        }

        m_fDeltaTimeLog[m_iDeltaTimeLog_Now++] = dt;
        // The average and maximum cover exactly the last 300 times, about 5 seconds at 60 frames a
        // second, and keep their text until the log fills again.
        if (m_iDeltaTimeLog_Now == sc_iDeltaTimeLog_Max)
        {
            Show(eTextKind.DeltaTime_Ave, Milliseconds(m_fDeltaTimeLog.Average()));
            Show(eTextKind.DeltaTime_Max, Milliseconds(m_fDeltaTimeLog.Max()));
            m_iDeltaTimeLog_Now = 0;
            // Clearing the peak before the memory check below makes this same frame start the new
            // peak, so the maximum belongs to one run of the log and can fall.
            m_memSize_Max = 0;
        }

        // Bytes of the managed heap, read without forcing a collection, scaled to units of 1024 by
        // 1024.
        var megabytes = GC.GetTotalMemory(false) * (1f / 1024) * (1f / 1024);
        var memory = megabytes.ToString("0.0") + "MB";
        Show(eTextKind.MemorySize_Now, memory);
        if (megabytes > m_memSize_Max)
        {
            m_memSize_Max = megabytes;
            Show(eTextKind.MemorySize_Max, memory);
        }

        Show(eTextKind.DeltaTime_Now, Milliseconds(dt));
    }

    public string TextOf(eTextKind kind) => m_textMeshArray[(int)kind] != null ? m_textMeshArray[(int)kind].Text : "";

    /// <summary>
    /// At least two digits before the point and three after: 0.0085 becomes "08.500".
    /// </summary>
    static string Milliseconds(float seconds) => (seconds * 1000).ToString("00.000");

    void Show(eTextKind kind, string text)
    {
        if (m_textMeshArray[(int)kind] != null)
            m_textMeshArray[(int)kind].Text = text;
    }
}
