/*
 * Keeps the quest-state objects that register themselves and switches them together while the
 * screen is black. UpdateAll starts the Switch routine, which fades out, updates each object and,
 * if asked, fades back in. IsExistUpdate tells beforehand whether any object would change, and
 * IsEndUpdate tells when the routine is over. Without a manager the static calls do nothing and
 * report no change and a finished update.
 */
namespace Greenvine.Game;

/// <summary>The registry of a scene's quest-state objects, which switches them all behind a black-out when quest states change.</summary>
public class QuestStatusObjectManager : Component
{
    const float FadeSeconds = 0.5f;

    static QuestStatusObjectManager? s_sInstance;

    [Transient] Routine? m_sCoroutine;
    [Transient] readonly List<QuestStatusObject> m_sObjectList = [];

    public static QuestStatusObjectManager? Instance => s_sInstance;

    public IReadOnlyList<QuestStatusObject> Registered => m_sObjectList;

    static bool HasManager => s_sInstance != null;

    protected override void OnCreate() => s_sInstance = this;

    protected override void OnDestroy() => m_sObjectList.Clear();

    /// <summary>
    /// Needs the manager to exist already: an object added before that is not remembered. Adding
    /// the same object twice keeps one entry.
    /// </summary>
    public static void Add(QuestStatusObject sObject)
    {
        if (!HasManager || s_sInstance!.m_sObjectList.Exists(other => ReferenceEquals(other, sObject)))
            return;
        s_sInstance.m_sObjectList.Add(sObject);
    }

    public static void Remove(QuestStatusObject sObject)
    {
        if (HasManager)
            s_sInstance!.m_sObjectList.RemoveAll(other => ReferenceEquals(other, sObject));
    }

    public static bool IsExistUpdate() => IsExistUpdate(GameStateManager.Instance.sQuestStatusList);

    public static bool IsExistUpdate(List<QuestDetail>? sDetailList) =>
        HasManager && s_sInstance!.m_sObjectList.Exists(item => item.IsUpdateObject(sDetailList ?? GameStateManager.Instance.sQuestStatusList));

    public static void UpdateAll(bool bFadeIn) => UpdateAll(GameStateManager.Instance.sQuestStatusList, bFadeIn);

    public static void UpdateAll(List<QuestDetail> sDetailList, bool bFadeIn)
    {
        if (!HasManager)
            return;
        var manager = s_sInstance!;
        // A newer update replaces the running one, so two routines never switch objects or fade
        // against each other.
        if (manager.m_sCoroutine != null)
            manager.m_sCoroutine.Stop();
        manager.m_sCoroutine = manager.Run(manager.Switch(sDetailList, bFadeIn));
    }

    public static bool IsEndUpdate() => !HasManager || s_sInstance!.m_sCoroutine == null;

    Steps Switch(List<QuestDetail> list, bool fadeIn)
    {
        // A screen that is already black is used as it is, with no second fade.
        if (!LoadingManager.IsBlackOut)
        {
            LoadingManager.Enable(FadeSeconds);
            while (!LoadingManager.IsBlackOut)
                yield return Wait.Frame;
        }
        // Works on a copy, since switching an object on or off can lead to Add or Remove, and
        // changing a list during its own foreach throws.
        foreach (var item in m_sObjectList.ToList())
            item.UpdateObject(list);
        // Without fadeIn the screen stays black, and lifting it is left to the caller.
        if (fadeIn)
        {
            LoadingManager.Disable(FadeSeconds);
            while (!LoadingManager.IsEnd)
                yield return Wait.Frame;
        }
        // Marks the end for IsEndUpdate, so with fadeIn the update counts as running until the
        // picture is back.
        m_sCoroutine = null;
    }
}
