namespace Greenvine.Game.CharaMotion;

/// <summary>Plays one sequence of face steps.</summary>
public class FaceMotionDataManager(FaceMotionData[] faceDataArray, bool loopFlag)
{
    int currentDataID;
    float currentSec;

    /// <summary>Advances by the frame time; true once the sequence has ended.</summary>
    public bool UpdateMotion()
    {
        for (; currentDataID < faceDataArray.Length; currentDataID++)
        {
            currentSec += Clock.Delta;
            var wait = GetCurrentData().GetWaitSec();
            if (wait > currentSec)
                return false;

            currentSec -= wait;
        }

        if (!loopFlag || faceDataArray.Length == 0)
            return true;

        (currentDataID, currentSec) = (0, 0);
        return false;
    }

    public FaceMotionData GetCurrentData() => faceDataArray[currentDataID];
}
