namespace Greenvine.Game;

/// <summary>The table of music, sound effects and title-call voices.</summary>
public class MasterSoundList : Asset
{
    public List<SoundData> BGM = [];
    public List<SoundData> SE = [];
    public VoiceData VOICE = new();
}
