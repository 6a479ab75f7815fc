/*
 * Adds up time and, at each m_checkTime, rolls once against m_rondomPer to decide whether to
 * sound; by default that is an even chance every five seconds.
 */
namespace Greenvine.Game;

/// <summary>An emitter that sounds now and then, by chance at each check.</summary>
public class Game_MA_EnvSound_Sometimes : Game_MA_EnvSound_Base
{
    public float m_rondomPer = 0.5f;
    public float m_checkTime = 5;
    public float m_waitTime;

    public void Init(eSoundID sound, float chance, float interval, bool useDistVolume = false)
    {
        (m_directSoundId, m_rondomPer, m_checkTime, m_useDistVolmue, m_waitTime) = (sound, chance, interval, useDistVolume, 0);
    }

    public void Init(eEnvSoundKind kind, float chance, float interval, bool useDistVolume = false)
    {
        // Clears the direct id to -1, since SoundId would otherwise prefer it to the kind.
        Init((eSoundID)(-1), chance, interval, useDistVolume);
        m_callEnvSoundKind = kind;
    }

    protected override void MoverUpdate_Normal()
    {
        if ((int)m_directSoundId == -1 && m_callEnvSoundKind == eEnvSoundKind.EnumMax)
            return;

        m_waitTime += GetDeltaTime();
        if (m_waitTime < m_checkTime)
            return;

        // Reset before the roll, so a miss also waits a full interval.
        m_waitTime = 0;
        if (Dice.Value <= m_rondomPer && Listener != null)
            SetEnvSound();
    }
}
