namespace Greenvine.Game;

/// <summary>Has the back key press the newest back button that can be used.</summary>
public class BackButtonObserver : Component
{
    static BackButtonObserver? s_sInstance;

    /// <summary>How long a press that the connecting badge held waits for it to go, in seconds.</summary>
    const float HoldSeconds = 3;

    readonly List<BackButtonObject> m_vButtonList = [];

    // The button that a press found waiting for a connection, and how long the press may still wait for it.
    BackButtonObject? m_sHeld;
    float m_fHeldFor;

    public static void Regist(BackButtonObject button) => GetInstance().Add(button);

    public static void UnRegist(BackButtonObject button)
    {
        if (s_sInstance != null)
            s_sInstance.m_vButtonList.Remove(button);
    }

    protected override void OnCreate()
    {
        if (s_sInstance != null)
        {
            Owner.Destroy();
            return;
        }
        s_sInstance = this;
        Owner.Name = nameof(BackButtonObserver);
        Scenes.Keep(Owner);
    }

    protected override void OnUpdate()
    {
        if (m_sHeld != null)
            GoOnWithHeld();
        if (!Input.WasPressed(Key.Escape) || TextField.HasKeyboard)
            return;
        UpdateList();
        Execute();
    }

    /// <summary>
    /// A press that came while the connecting badge held the screen's back button is not lost: the button takes it once the badge has
    /// gone, as it would have taken it at once, while it is still the newest that the key may press.
    /// </summary>
    void GoOnWithHeld()
    {
        m_fHeldFor -= Clock.Delta;
        var held = m_sHeld!;
        if (held == null || m_fHeldFor <= 0)
        {
            m_sHeld = null;
            return;
        }

        if (held.IsWaitingForConnection())
            return;
        m_sHeld = null;
        if (m_vButtonList.FindLast(button => button != null && button.IsEnable()) == held)
            held.Click();
    }

    static BackButtonObserver GetInstance() => s_sInstance != null ? s_sInstance : new SceneObject().Add<BackButtonObserver>();

    void Add(BackButtonObject button)
    {
        if (m_vButtonList.Contains(button))
        {
            Log.Warning("既に登録されているボタンだった : " + button.Owner.Name);
            return;
        }
        button.m_iPriority = (m_vButtonList.Max(other => (int?)other.m_iPriority) ?? 0) + 1;
        m_vButtonList.Add(button);
        m_vButtonList.Sort(BackButtonObject.Compare);
    }

    // A priority set by hand takes its place at the next sort: the next registration, or the next press that finds a button gone.
    void UpdateList()
    {
        var removed = false;
        for (var i = m_vButtonList.Count - 1; i >= 0; i--)
        {
            if (m_vButtonList[i] != null)
                continue;
            Log.Warning("紛失したBackButton削除 " + i);
            m_vButtonList.RemoveAt(i);
            removed = true;
        }
        if (removed)
            m_vButtonList.Sort(BackButtonObject.Compare);
    }

    void Execute()
    {
        var top = m_vButtonList.FindLast(button => button.IsEnable());
        if (top != null)
        {
            m_sHeld = null;
            top.Click();
            return;
        }

        // The newest button that only the connecting badge keeps from the key takes the press when the badge goes.
        var waiting = m_vButtonList.FindLast(button => button.IsWaitingForConnection());
        if (waiting != null)
            (m_sHeld, m_fHeldFor) = (waiting, HoldSeconds);
    }
}
