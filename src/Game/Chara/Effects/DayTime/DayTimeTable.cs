namespace Greenvine.Game;

/// <summary>Reads tables that hold one value for every two hours of the field day.</summary>
static class DayTimeTable
{
    public const int Length = 12;

    /// <summary>1 from six in the evening until six in the morning, otherwise 0.</summary>
    public static float[] Night() => [1, 1, 1, 0, 0, 0, 0, 0, 0, 1, 1, 1];

    /// <summary>Gives the present hour's value; null outside the field, and for a table that is too short.</summary>
    public static T? Read<T>(T[] table, SceneObject owner) where T : struct
    {
        if (Game_Sunlight_FilterManager.GetInst() == null)
            return null;
        if (table.Length >= Length)
            return table[(int)Game_Sunlight_TimeManager.GetTimeKind()];

        Log.Error($"The time-of-day table of {(owner.Parent == null ? "" : owner.Parent.Name)}/{owner.Name} needs {Length} entries.");
        return null;
    }
}
