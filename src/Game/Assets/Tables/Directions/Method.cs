namespace Greenvine.Game;

/// <summary>A named run of commands in a battle direction.</summary>
public class Method(eMethodType type, string name)
{
    public eMethodType type = type;
    public string name = name;
    public List<ValueList> commandList = [];

    public Method()
        : this(eMethodType.None, "")
    {
    }
}
