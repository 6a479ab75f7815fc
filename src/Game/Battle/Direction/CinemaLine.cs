namespace Greenvine.Game;

/// <summary>A command that is being carried out, with its arguments read through the registers; they count from 0.</summary>
readonly struct CinemaLine(CinemaManager cinema, Method method, List<string> words)
{
    public CinemaManager Cinema => cinema;

    public Method Method => method;

    public int Count => words.Count;

    /// <summary>The argument's own text; empty when the line is too short.</summary>
    public string this[int index] => index < words.Count ? words[index] : "";

    public string Text(int index) => cinema.GetRegisterString(this[index]);

    public int Int(int index) => cinema.GetRegisterInt(this[index]);

    public int IntOr(int index, int fallback) => index < Count ? Int(index) : fallback;

    /// <summary>The argument if it is the line's last, else 0.</summary>
    public int Index(int index) => index == Count - 1 ? Int(index) : 0;

    public float Float(int index) => cinema.GetRegisterFloat(this[index]);

    public Vector3 Vector(int first) => new(Float(first), Float(first + 1), Float(first + 2));

    public SceneObject? Object(int index) => cinema.GetRegisterSceneObject(this[index]);

    /// <summary>The node that the following argument names, under this argument's object.</summary>
    public SceneObject? Node(int index) => CinemaManager.FindObjectFromName(Object(index), Text(index + 1));

    public MultiPlay_BattleMemberData? Member(int index) => cinema.GetRegisterBattleMember(this[index]);

    /// <summary>Writes the register that the first argument names.</summary>
    public void Store(object? value) => cinema.SetRegister(this[0], value);

    /// <summary>Acts on the first argument's object, if there is one.</summary>
    public void WithObject(Action<SceneObject> act)
    {
        if (Object(0) is var target && target != null)
            act(target);
    }

    /// <summary>Acts on the first argument's member, if there is one.</summary>
    public void WithMember(Action<MultiPlay_BattleMemberData> act)
    {
        if (Member(0) is { } member)
            act(member);
    }
}
