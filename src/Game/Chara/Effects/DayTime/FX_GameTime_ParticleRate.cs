/*
 * Drives the rate of one or more emitters from a table of whole numbers, with a timed ramp between
 * values. Initialize gathers the emitters and sets the present hour's rate at once; OnUpdate then
 * compares the table with emissionNum_Prev, the rate from which a ramp starts. Apply writes each
 * new rate to the emitters and keeps it in emissionNum_Now.
 */
namespace Greenvine.Game;

/// <summary>Changes the emission rate of its emitters with the time of day.</summary>
public class FX_GameTime_ParticleRate : Component
{
    public bool updateChild;
    public int[] emissionNumArray = new int[DayTimeTable.Length];
    public float changeSec_Max = 1;

    float emissionNum_Original;
    int emissionNum_Now;
    int emissionNum_Prev;
    float changeSec_Now;
    List<ParticleEmitter> targetParticleList = [];
    bool initialized;

    public float GetEmissionRate_Original() => emissionNum_Original;

    /// <summary>
    /// The index is a table slot of two hours, not an hour, and the fraction is cut off: 2.9 is
    /// stored as 2.
    /// </summary>
    public void SetEmissionRate(int time, float rate) => emissionNumArray[time] = (int)rate;

    public void SetEmissionRateAll(float rate) => Array.Fill(emissionNumArray, (int)rate);

    public void Initialize(bool checkChild)
    {
        // The first call decides whether children count; after an early call from outside, the one
        // in OnFirstFrame does nothing.
        if (initialized)
            return;

        (initialized, updateChild) = (true, checkChild);
        targetParticleList = [.. GetAllBelow<ParticleEmitter>(includeInactive: true).Where(found => checkChild || found.Owner == Owner)];
        if (targetParticleList.Count == 0)
            return;

        // Must be read before Apply overwrites it; the first emitter's rate stands for the whole
        // group.
        emissionNum_Original = targetParticleList[0].Rate;
        if (DayTimeTable.Read(emissionNumArray, Owner) is { } target)
            Apply(emissionNum_Prev = target);
    }

    protected override void OnFirstFrame() => Initialize(updateChild);

    protected override void OnUpdate()
    {
        if (DayTimeTable.Read(emissionNumArray, Owner) is not { } target)
            return;

        // Restarts the clock and makes the current rate the next starting point. If a ramp from 0
        // to 10 has reached 5 when the target returns to 0, the next frames ramp from 5 down to 0.
        if (target == emissionNum_Prev)
        {
            (changeSec_Now, emissionNum_Prev) = (0, emissionNum_Now);
        }
        else if (changeSec_Now < changeSec_Max)
        {
            // From 0 to 10 with changeSec_Max at 1, half a second gives a rate of 5. A
            // changeSec_Max of 0 fails the test above, so this division is not reached.
            var progress = changeSec_Now / changeSec_Max;
            changeSec_Now += Clock.Delta;
            Apply(emissionNum_Prev + (int)((target - emissionNum_Prev) * progress));
        }
        else
        {
            Apply(target);
        }
    }

    void Apply(int rate)
    {
        emissionNum_Now = rate;
        foreach (var emitter in targetParticleList)
            emitter.Rate = rate;
    }
}
