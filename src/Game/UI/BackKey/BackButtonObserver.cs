namespace Greenvine.Game;

/// <summary>Has the back key press the newest back button that can be used.</summary>
public class BackButtonObserver : Component
{
    static BackButtonObserver? s_sInstance;

    readonly List<BackButtonObject> m_vButtonList = [];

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
        if (!Input.WasPressed(Key.Escape) || TextField.HasKeyboard)
            return;
        UpdateList();
        Execute();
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
            top.Click();
    }
}
