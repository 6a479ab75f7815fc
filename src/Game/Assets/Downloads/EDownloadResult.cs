namespace Greenvine.Game;

/// <summary>How a download ended; <see cref="eNONE"/> is no failure.</summary>
public enum EDownloadResult
{
    eSUCCESS,
    eNOTFOUND,
    eFAILED,
    eVERSION_ERROR,
    eCANCEL,
    eTIMEOUT,
    eDISKFULL,
    eNONE,
}
