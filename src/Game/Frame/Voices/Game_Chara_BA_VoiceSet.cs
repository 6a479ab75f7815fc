namespace Greenvine.Game;

/// <summary>The main asset of a voice bundle: one character's lines, indexed by voice id.</summary>
public class Game_Chara_BA_VoiceSet : Asset
{
    public List<RandomVoice> voiceList = [];
}
