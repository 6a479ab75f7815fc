namespace Greenvine.Game;

/// <summary>Voices that are downloaded as single clips.</summary>
public enum EOtherVoice
{
    eTITLE = 1,
    eCATCHCOPY = 2,
}
