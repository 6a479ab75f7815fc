namespace Greenvine.Game;

/// <summary>What a downloader is doing.</summary>
public enum EDownloadStatus
{
    eWAIT,
    eDOWNLOAD,
    eVERSIONCHECK,
}
