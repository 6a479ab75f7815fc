using Greenvine.Game.Spawner;

namespace Greenvine.Game;

/// <summary>Reads the text of a spawn list: one row to a line, in comma-separated columns.</summary>
public static class SpawnListText
{
    /// <summary>Positions are written in tenths of a unit.</summary>
    public const float m_spawnDataPosScale = 10;

    const int ShortestLine = 8;

    public static List<SpawnerData> Parse(string text) => [.. text.Split('\n').Select(ParseLine).OfType<SpawnerData>()];

    /// <summary>The row of a line, or null for a line that holds none.</summary>
    public static SpawnerData? ParseLine(string line)
    {
        if (line.Length < ShortestLine || !line.Contains(','))
            return null;

        var columns = new OptionText(line, ',');
        int Number(eInfoKind column) => columns.Int((int)column, 0);
        if (Number(eInfoKind.Pos) < 1)
            return null;

        var control = new OptionText(columns[(int)eInfoKind.ControlFlag], '\\');
        return new SpawnerData
        {
            pos = Number(eInfoKind.Pos),
            makeKind = (eSpawnerKind)Number(eInfoKind.SpawnerKind),
            makePos = new Vector3(Number(eInfoKind.PosX), Number(eInfoKind.PosY), Number(eInfoKind.PosZ)) / m_spawnDataPosScale,
            makeRot = new Vector3(Number(eInfoKind.RotX), Number(eInfoKind.RotY), Number(eInfoKind.RotZ)),
            ctrlKind = (eSpawnControlKind)control.Int(0, 0),
            ctrlExec = (eSpawnControlExec)control.Int(1, 0),
            ctrlFlag = [.. Enumerable.Range(0, control.Count).Skip(2).Select(index => control.Int(index, 0))],
            optionData = columns[(int)eInfoKind.OptionData],
        };
    }
}
