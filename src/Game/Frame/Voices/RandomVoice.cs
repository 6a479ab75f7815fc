namespace Greenvine.Game;

/// <summary>The interchangeable clips of one line.</summary>
public class RandomVoice
{
    public List<SoundClip> randomVoiceList = [];
}
