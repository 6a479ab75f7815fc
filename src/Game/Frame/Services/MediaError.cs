namespace Greenvine.Game;

/// <summary>The error codes of a movie player.</summary>
public enum MediaError
{
    MEDIA_ERROR_UNKNOWN = 1,
    MEDIA_ERROR_SERVER_DIED = 100,
    MEDIA_ERROR_NOT_VALID_FOR_PROGRESSIVE_PLAYBACK = 200,
    MEDIA_ERROR_TIMED_OUT = -110,
    MEDIA_ERROR_IO = -1004,
    MEDIA_ERROR_MALFORMED = -1007,
    MEDIA_ERROR_UNSUPPORTED = -1010,
}
