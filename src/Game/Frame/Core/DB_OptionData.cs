namespace Greenvine.Game;

/// <summary>The base volume and mute flag of each kind of sound.</summary>
public class DB_OptionData
{
    public enum eSoundKind { Music, Sound, Voice, EnumMax }

    const float sc_fSound_Volume_Mute = 0;
    const float sc_fMusic_Volume_Default = 0.2f;
    const float sc_fSound_Volume_Default = 1;

    readonly bool[] m_bSound_MuteFlag = new bool[(int)eSoundKind.EnumMax];
    readonly float[] m_fSound_Volume = new float[(int)eSoundKind.EnumMax];

    public void Initialize()
    {
        Array.Clear(m_bSound_MuteFlag);
        Array.Fill(m_fSound_Volume, sc_fSound_Volume_Default);
        SetSound_Volume(eSoundKind.Music, sc_fMusic_Volume_Default);
    }

    public void SetSound_Volume(eSoundKind eKind, float fVolume) => m_fSound_Volume[(int)eKind] = Math.Clamp(fVolume, 0, 1);

    public float GetSound_Volume(eSoundKind eKind) => IsSound_Mute(eKind) ? sc_fSound_Volume_Mute : m_fSound_Volume[(int)eKind];

    public void SetSound_Mute(eSoundKind eKind, bool bFlag) => m_bSound_MuteFlag[(int)eKind] = bFlag;

    public bool IsSound_Mute(eSoundKind eKind) => m_bSound_MuteFlag[(int)eKind];
}
