namespace Greenvine.Game;

/// <summary>The choices for the size of the 3D picture.</summary>
public enum EResolutionLevel
{
    eNONE = 0,
    eHIGH = 1,
    eMIDDLE = 2,
    eLOW = 3,
}
