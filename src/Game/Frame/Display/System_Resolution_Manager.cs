namespace Greenvine.Game;

/// <summary>Classifies the screen's aspect ratio when it is created.</summary>
public class System_Resolution_Manager : Component
{
    public enum eDisplayRatioKind { Ratio_3_2, Ratio_4_3, Ratio_16_9, Ratio_2_1, EnumMax }

    const float Tolerance = 0.01f;

    static readonly float[] sc_fRatioValue = [1.5f, 1.3333f, 1.7777f, 2.0f];
    static eDisplayRatioKind m_eRatioKind = eDisplayRatioKind.EnumMax;

    public static eDisplayRatioKind GetRatioKind() => m_eRatioKind;

    /// <summary>The widest kind that fits the aspect; anything narrower than 3:2 is 4:3.</summary>
    public static eDisplayRatioKind Classify(float aspect)
    {
        var widest = sc_fRatioValue.Where(reference => aspect - reference > -Tolerance).DefaultIfEmpty(sc_fRatioValue.Min()).Max();
        return (eDisplayRatioKind)Array.IndexOf(sc_fRatioValue, widest);
    }

    protected override void OnCreate()
    {
        var aspect = (float)Display.Width / Display.Height;
        m_eRatioKind = Classify(aspect);
        Log.Info($"[DISP RATIO] {m_eRatioKind}({aspect})");
    }
}
