namespace Greenvine.Game;

public partial class Game_Sunlight_FilterManager
{
    public const string ClipFolder = "Game/Field/Sunlight/";

    const int Rows = 3;

    public CameraColorControl m_colorFilter;
    public Clip? m_defaultFilter;

    AreaInfo.ESunlightKind m_colorBlendPlayType;
    EColorFilterBlendType m_colorBlendType;
    float m_colorBlendTime;
    Vector4[] m_colorBlendTarget = new Vector4[Rows];
    Vector4[] m_colorBlendPrev = new Vector4[Rows];

    /// <summary>Poses the filter at a share of the day; null without a clip.</summary>
    [Transient] Action<float>? m_colorAnim;

    public enum EColorFilterBlendType { eNONE, eANIM2FIX, eFIX2ANIM }

    /// <summary>Reads a tint written as twelve integers, row by row; a part that is no number reads as 0.</summary>
    public static Vector4[]? Convert(string? param)
    {
        if (string.IsNullOrEmpty(param))
            return null;

        var text = new OptionText(param, ',');
        int Part(int index) => text.Int(index, 0);
        Vector4 Row(int first) => new(Part(first), Part(first + 1), Part(first + 2), Part(first + 3));
        return text.Count == Rows * 4 ? [Row(0), Row(4), Row(8)] : new Vector4[Rows];
    }

    public void SetFilterDefaultAnimation() => Animate(AreaInfo.ESunlightKind.eDEFAULT, m_defaultFilter);

    public void SetFilterAnimation(Clip? clip) => Animate(AreaInfo.ESunlightKind.eANIM, clip);

    public void SetFilterAnimation(string path) => SetFilterAnimation(BuiltIn.Load<Clip>(ClipFolder + path));

    public void SetFilter(Vector4[] rgb, eWeather forceWeather) => SetFilter(rgb[0], rgb[1], rgb[2], forceWeather);

    public void SetFilter(Vector4 r, Vector4 g, Vector4 b, eWeather forceWeather)
    {
        m_colorBlendTarget = m_colorBlendPrev = [r, g, b];
        m_colorFilter.SetParam(m_colorBlendTarget);
        (m_colorBlendPlayType, m_colorBlendType) = (AreaInfo.ESunlightKind.eFIXED, EColorFilterBlendType.eNONE);
        m_forceWeeather_Now = forceWeather;
    }

    /// <summary>Blends to a fixed tint within a second.</summary>
    public void OverwriteFilter(Vector4[] rgb)
    {
        BeginBlend(AreaInfo.ESunlightKind.eFIXED, EColorFilterBlendType.eANIM2FIX);
        m_colorBlendTarget = rgb;
    }

    /// <summary>Blends back to the colours of the day within a second.</summary>
    public void OverwriteEnd() => BeginBlend(AreaInfo.ESunlightKind.eANIM, EColorFilterBlendType.eFIX2ANIM);

    public void TextBlend() => OverwriteFilter(m_colorBlendTarget);

    public void TextBlend2() => OverwriteEnd();

    // The tint of a hard area stays while the player fades out of it towards the academy.
    static CameraFilterInfo? HardModeFilter()
    {
        var area = Game_Manager.AreaID == Game_MA_GateManager.sc_iAcademyAreaId ? Game_Manager.AreaID_Log : Game_Manager.AreaID;
        var isHard = System_MenuManager.IsField() && area > 0 && MasterData.AreaInfo.GetIsHardMode(area);
        return isHard ? MasterData.CameraFilterInfo.Find(area) : null;
    }

    void Animate(AreaInfo.ESunlightKind kind, Clip? clip)
    {
        m_colorBlendPlayType = kind;
        var sampler = clip != null ? new ClipSampler(clip, m_colorFilter.Owner) : null;
        m_colorAnim = sampler != null ? share => sampler.Sample(share * clip!.Length) : null;
    }

    void BeginBlend(AreaInfo.ESunlightKind drive, EColorFilterBlendType blend) =>
        (m_colorBlendTime, m_colorBlendPrev, m_colorBlendPlayType, m_colorBlendType) = (0, m_colorFilter.GetNowParam(), drive, blend);

    void UpdateColors()
    {
        if (m_colorBlendType != EColorFilterBlendType.eNONE)
            Blend();
        else if (m_colorBlendPlayType != AreaInfo.ESunlightKind.eFIXED && !m_colorFilter.isStop)
            SampleDay();
    }

    void SampleDay() => m_colorAnim?.Invoke(Game_Sunlight_TimeManager.GetDayTimePercent());

    void Blend()
    {
        m_colorBlendTime += GetDeltaTime();
        if (m_colorBlendType == EColorFilterBlendType.eFIX2ANIM)
        {
            SampleDay();
            m_colorBlendTarget = m_colorFilter.GetNowParam();
        }

        var share = Maths.Clamp01(m_colorBlendTime);
        m_colorFilter.SetParam([.. m_colorBlendPrev.Zip(m_colorBlendTarget, (from, to) => Vector4.Lerp(from, to, share))]);
        if (m_colorBlendTime >= 1)
            m_colorBlendType = EColorFilterBlendType.eNONE;
    }
}
