namespace Greenvine.Game;

/// <summary>The voices that may call the title.</summary>
public class VoiceData
{
    public List<int> viTitleCallList = [];
}
