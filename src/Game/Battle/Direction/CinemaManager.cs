using Member = Greenvine.Game.MultiPlay_BattleMemberData;

namespace Greenvine.Game;

/// <summary>Plays one direction: a stored script that moves models, camera and HUD and shows the numbers of a turn.</summary>
public partial class CinemaManager : UIBase
{
    public const string BuiltInFolder = "Cinema/Direction/Others/";
    const string IncludeRegister = "@IncludeCinema";

    public RealtimeView_MultiPlay.eActionKind m_action;

    readonly List<SceneObject> m_objectList = [];
    readonly List<Member> m_targetMemberList = [];
    readonly List<Member> m_deathMemberList = [];
    readonly List<MasterCinema> m_cinemaMasterList = [];
    readonly List<Method> m_methodList = [];
    object?[]? m_list;
    bool m_bFinish;
    Member? m_actionMember;

    public bool IsStarted { get; private set; }

    /// <summary>Set at the end, or earlier by a direction that has shown all that matters.</summary>
    public bool IsFinish => m_bFinish;

    public Member? ActionMember => m_actionMember;

    public IReadOnlyList<Member> TargetMemberList => m_targetMemberList;

    public IReadOnlyList<Member> DeathMemberList => m_deathMemberList;

    internal IReadOnlyList<MasterCinema> Assets => m_cinemaMasterList;

    public static CinemaManager Create(SceneObject parent) => parent.AddChild(nameof(CinemaManager)).Add<CinemaManager>();

    public static CinemaManager Play(SceneObject parent, string path, object?[]? arguments = null, Action<CinemaManager>? didEnd = null)
    {
        var cinema = parent.AddChild(path).Add<CinemaManager>();
        cinema.Init(path, arguments, didEnd);
        return cinema;
    }

    public static Steps VectorLerp(Vector3 a, Vector3 b, float t, Action<Vector3> didProc) =>
        FloatLerp(0, 1, t, share => didProc(Vector3.Lerp(a, b, share)));

    public static Steps FloatLerp(float a, float b, float t, Action<float> didProc)
    {
        for (var elapsed = 0f; elapsed < t; elapsed += Clock.Delta)
        {
            didProc(Maths.Lerp(a, b, elapsed / t));
            yield return Wait.Frame;
        }
        didProc(b);
    }

    /// <summary>A diagnostic that shows in the log whether the interpreter's routines still run.</summary>
    public static Steps StartCutIn()
    {
        for (var i = 0; i < 10; i++)
        {
            Log.Info("Start cut in ===== " + i);
            yield return Wait.Seconds(10);
        }
    }

    /// <summary>Loads a direction and starts it; <paramref name="didEnd"/> is called once, also when there is no such direction.</summary>
    public void Init(string path, object?[]? arguments = null, Action<CinemaManager>? didEnd = null)
    {
        Log.Info("part 1:" + path);
        if (Load(path) is { Count: > 0 } copies)
        {
            Start(copies, arguments, didEnd);
            return;
        }

        IsStarted = true;
        Log.Error("part 6 ***CinemaLoadError:" + path);
        didEnd?.Invoke(this);
        Owner.Destroy();
    }

    /// <summary>Plays the first of some directions that are already at hand.</summary>
    public void Start(IReadOnlyList<MasterCinema> copies, object?[]? arguments = null, Action<CinemaManager>? didEnd = null)
    {
        IsStarted = true;
        m_list = arguments;
        m_cinemaMasterList.Clear();
        m_cinemaMasterList.AddRange(copies);
        Run(PlayMain(copies[0].methodList, didEnd));
    }

    public Method? GetSectionStartCommand(eMethodType type, string name) =>
        name == "" ? null : m_methodList.Find(method => method.type == type && HeaderOf(method).FirstOrDefault() == name);

    internal void Finish() => m_bFinish = true;

    /// <summary>Takes an object that a command made, to destroy it when the play ends.</summary>
    internal SceneObject Keep(SceneObject made)
    {
        m_objectList.Add(made);
        return made;
    }

    internal void Record(Member? actor, Member target)
    {
        m_actionMember = actor;
        m_targetMemberList.Add(target);
    }

    internal void CheckDeath(Member target)
    {
        if (target.BattleCharaData is { life_Now: <= 0 } && !m_deathMemberList.Contains(target))
            m_deathMemberList.Add(target);
    }

    static List<string> HeaderOf(Method method) => method.commandList is [var header, ..] ? header.ArgList : [];

    /// <summary>
    /// Has a built-in direction, and those that it includes, read on another thread, so that its first play does not decode it. One
    /// that a bundle gives, or that has no file, costs a look only.
    /// </summary>
    public static void Prefetch(string name)
    {
        if (IsSoundName(name))
            BuiltIn.Prefetch(BuiltInFolder + name, PrefetchIncludes);
    }

    static void PrefetchIncludes(object arrived)
    {
        if (arrived is not MasterCinema cinema)
            return;
        foreach (var method in cinema.methodList)
        {
            if (method.type == eMethodType.Include && HeaderOf(method) is [var name, ..] && name != IncludeRegister)
                Prefetch(name);
        }
    }

    // The name may come from a peer, so it must not be able to leave its folder.
    static bool IsSoundName(string name) => name != "" && name.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-');

    static List<MasterCinema> Load(string name)
    {
        if (!IsSoundName(name))
            return [];

        var item = FromBundle(DirectionPaths.Items + name);
        if (item == null && BuiltIn.Exists(BuiltInFolder + name))
            item = BuiltIn.Load<MasterCinema>(BuiltInFolder + name);
        return [.. new[] { FromBundle(DirectionPaths.Others + name), FromBundle(DirectionPaths.Skills + name), item }.OfType<MasterCinema>()];
    }

    static MasterCinema? FromBundle(string path) => AssetBundleManager.IsLoad(path) ? AssetBundleManager.Get<MasterCinema>(path) : null;

    Steps PlayMain(List<Method> methodList, Action<CinemaManager>? didEnd)
    {
        m_methodList.Clear();
        ConvertText2CommandLine(methodList);
        if (m_methodList.Find(method => method.type == eMethodType.Main) is { } main)
        {
            foreach (var (name, value) in HeaderOf(main).Zip(m_list ?? []))
                SetRegister(name, value);
            yield return Wait.For(PlayCommand(main, 0));
        }

        foreach (var made in m_objectList.Where(made => made != null))
        {
            made.SetActive(false);
            made.Destroy();
        }
        didEnd?.Invoke(this);
        Owner.Destroy();
        m_bFinish = true;
    }

    /// <summary>Fills the method table: a direction's own methods, then those of each one that it includes.</summary>
    void ConvertText2CommandLine(List<Method> list)
    {
        m_methodList.AddRange(list.Where(method => method.type != eMethodType.Include));
        foreach (var include in list.Where(method => method.type == eMethodType.Include))
        {
            var name = HeaderOf(include).FirstOrDefault("");
            var copies = Load(name == IncludeRegister ? GetRegisterString(name) : name);
            // A peer can name the including direction itself.
            if (copies.Count == 0 || m_cinemaMasterList.Contains(copies[^1]))
                continue;

            m_cinemaMasterList.AddRange(copies);
            ConvertText2CommandLine(copies[^1].methodList);
        }
    }
}
