namespace Greenvine.Game;

/// <summary>The JSON record with which a request can ask a development server for a debug view.</summary>
public sealed class DebugBase
{
    public Detail COM = new();
    public View VIEW = new();

    public sealed class Detail
    {
        public string TIME;
        public bool SEC;
    }

    public sealed class View
    {
        public string FMT = "Json";
    }
}
