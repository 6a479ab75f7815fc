/*
 * Plays a placed sound and fits it to the player's distance, as the common ground of the ambient
 * emitters. SetEnvSound starts the sound that SoundId resolves to and hands it to Dress, which
 * sets its distance volume and registers it with the field for destruction. Derived emitters
 * decide when to call SetEnvSound. Sounds that should quieten the music also go into one static
 * list shared by all emitters, from which GetMaxVolumePercent takes the loudest.
 */
namespace Greenvine.Game;

/// <summary>An emitter of ambient sound placed in a map area or on a dungeon floor, heard louder the closer the player stands.</summary>
public class Game_MA_EnvSound_Base : System_Mover_Base
{
    public enum eEnvSoundKind
    {
        field_000, field_001, field_002, field_003, field_004, field_005, field_006, field_007, field_008, field_009,
        field_010, field_011, field_012, field_013, field_014, field_015, field_016, field_017, field_018, field_019,
        field_020, field_021, field_022, field_023, field_024, field_025, field_026, field_027, field_028, field_029,
        field_030, field_031, field_032, field_033, field_034, field_035, field_036, field_037, field_038, field_039,
        field_040, field_041, field_042, field_043, field_044, field_045, field_046, field_047, field_048, field_049,
        field_050, field_051, field_052, field_053, field_054, field_055, field_056, field_057, field_058, field_059,
        field_060, field_061, field_062, field_063, field_064, field_065, field_066, field_067, field_068, field_069,
        EnumMax,
    }

    /// <summary>
    /// Indexed by eEnvSoundKind, so the order and number of entries must match the enum: field_000
    /// gives sound 30 and field_001 gives 117.
    /// </summary>
    public static readonly eSoundID[] m_soundIdExchangeTable =
    [
        .. new[]
        {
            30, 117, 31, 32, 128, 33, 34, 129, 35, 36, 37, 38, 39, 40, 41, 42, 130, 43, 131, 44, 46, 132, 48, 134, 136, 50, 138, 52, 53, 54,
            55, 121, 56, 140, 57, 59, 60, 142, 61, 62, 63, 64, 65, 143, 66, 144, 67, 68, 69, 145, 146, 70, 103, 104, 105, 180, 181, 253,
            254, 255, 256, 257, 263, 264, 265, 266, 267, 268, 269, 270,
        }.Select(id => (eSoundID)id),
    ];

    static readonly List<Sound_OneShot> m_limitMusicSoundList = [];

    public eEnvSoundKind m_callEnvSoundKind = eEnvSoundKind.EnumMax;
    public float m_hearDist_Near = 5;
    public float m_hearDist_Far = 10;
    public bool m_limitMusicVolumeFlag;
    [LocalLine] public List<LocalLine> m_checkDistLines = [];
    public bool m_useDistVolmue = true;
    public eSoundID m_directSoundId = (eSoundID)(-1);

    /// <summary>
    /// A direct id of zero or more wins over the kind. With neither set the result is -1.
    /// </summary>
    protected eSoundID SoundId => (int)m_directSoundId >= 0 ? m_directSoundId
        : m_callEnvSoundKind < eEnvSoundKind.EnumMax ? m_soundIdExchangeTable[(int)m_callEnvSoundKind] : (eSoundID)(-1);

    protected static SceneObject? Listener => Game_Chara_MA_Player.GetInst() is var player && player != null ? player.Owner : null;

    /// <summary>Plays the emitter's sound once.</summary>
    public virtual void SetEnvSound()
    {
        var sound = Sound_Manager.GetInst().PlaySound(SoundId);
        if (sound != null)
            Dress(sound);
    }

    /// <summary>The loudest of the sounds that ask for quieter music, from 0 to 1.</summary>
    public static float GetMaxVolumePercent()
    {
        // Sounds that are gone are dropped here, so the list holds on to them only until the next
        // call.
        m_limitMusicSoundList.RemoveAll(sound => sound == null);
        var loudest = 0f;
        foreach (var sound in m_limitMusicSoundList)
        {
            // A sound dressed before the player existed got no listener, so it is given one now.
            if (!sound.HasListener)
                sound.SetListener(Listener);
            loudest = Math.Max(loudest, sound.GetVolumePercent());
        }
        return loudest;
    }

    protected void Dress(Sound_OneShot sound)
    {
        if (m_limitMusicVolumeFlag)
            m_limitMusicSoundList.Add(sound);
        // An empty list of lines is passed as null, and a filled one as a copy, so later changes
        // to the emitter's list do not reach this sound.
        if (m_useDistVolmue)
            sound.SetDistanceVolume(Owner, Listener, m_hearDist_Near, m_hearDist_Far, m_checkDistLines.Count > 0 ? [.. m_checkDistLines] : null);
        sound.EnvSe = true;
        if (Game_Manager.GetInst() is var field && field != null)
            field.AddDestroyObjList(sound.Owner);
    }
}
