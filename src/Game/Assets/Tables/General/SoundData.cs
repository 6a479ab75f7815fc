namespace Greenvine.Game;

/// <summary>Where the file of one sound id lies.</summary>
public class SoundData
{
    public int iID;

    /// <summary>The path below "Sound/Music/" or "Sound/Sound/".</summary>
    public string sFilePath = "";

    /// <summary>The file is a built-in resource rather than a bundle.</summary>
    public bool bLocal;
}
