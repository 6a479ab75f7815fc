namespace Greenvine.Game;

/// <summary>A placeable thing of a field: where it stands, and the hours and weathers in which it shows, each flagged by a 1.</summary>
[WireRecord]
public class SpotBase
{
    public int NO;
    public int POS; // The row of the spawn list.
    public int OC_00;
    public int OC_02;
    public int OC_04;
    public int OC_06;
    public int OC_08;
    public int OC_10;
    public int OC_12;
    public int OC_14;
    public int OC_16;
    public int OC_18;
    public int OC_20;
    public int OC_22;
    public int WEA_FIN;
    public int WEA_CLO;
    public int WEA_RAI;
    public int WEA_SNO;
    public int WEA_AFR; // After rain.
    public int KILL; // 1 when used up or defeated.

    /// <summary>When it comes back, as of the last <see cref="UpdatePKTime"/>.</summary>
    [NotWire]
    public DateTime pkTime;

    public virtual void UpdatePKTime()
    {
    }

    public virtual bool IsSpawnOK() => true;

    /// <summary>One flag for every two hours of the field clock.</summary>
    public bool[] GetTimeArray() =>
        Array.ConvertAll([OC_00, OC_02, OC_04, OC_06, OC_08, OC_10, OC_12, OC_14, OC_16, OC_18, OC_20, OC_22], flag => flag == 1);

    /// <summary>One flag for each weather: sun, rain, after rain, snow and wind, in which nothing shows.</summary>
    public bool[] GetWeatherArray() => [WEA_FIN == 1, WEA_RAI == 1, WEA_AFR == 1, WEA_SNO == 1, false];

    public void OpenAllHours() => OC_00 = OC_02 = OC_04 = OC_06 = OC_08 = OC_10 = OC_12 = OC_14 = OC_16 = OC_18 = OC_20 = OC_22 = 1;

    public void OpenAllWeathers() => WEA_FIN = WEA_CLO = WEA_RAI = WEA_SNO = WEA_AFR = 1;

    /// <summary>Makes this a spot that is always there.</summary>
    public virtual void MakeTutorialData(int no, int pos)
    {
        (NO, POS) = (no, pos);
        OpenAllHours();
        OpenAllWeathers();
    }

    protected bool IsBack(string? respawnText) =>
        KILL != 1 && (string.IsNullOrEmpty(respawnText) || GameStateManager.Instance.IsOverServerTime(pkTime));
}
