/*
 * Replaces one scene by another, one change at a time. SetMenuRequest stores the wish in
 * m_waitingChange and starts RunChanges if none is running; RunChanges takes wishes until none is
 * left, and ChangeScene carries each one out. A change fades out if asked, leaves the room where
 * needed, clears the old scene, unloads assets, loads the next scene and fades in if asked.
 */
using Greenvine.Game.ADV;

namespace Greenvine.Game;

public partial class System_MenuManager
{
    public const float FadeSeconds = 0.5f;

    readonly record struct Change(eSystemMenuKind Next, bool FadeIn, bool FadeOut);

    [Transient] Change? m_waitingChange;
    [Transient] bool m_bChanging;

    /// <summary>Whether a change of scene is under way, which takes away what the old scene shows.</summary>
    public bool IsChanging => m_bChanging;

    /// <summary>The scene that the running change has yet to load.</summary>
    eSystemMenuKind m_eHeadingFor = eSystemMenuKind.None;

    /// <summary>Asks for a scene. During a change, a repeat of that change is dropped and the latest other request follows it.</summary>
    public void SetMenuRequest(eSystemMenuKind eKind, bool force = false, bool fadein = false, bool fadeout = false)
    {
        Log.Info("SetMenuRequest : " + eKind);
        // The force flag lifts only the comparison with m_eSystemMenuKind_Req; None is dropped
        // even then.
        if (eKind == eSystemMenuKind.None || (eKind == m_eSystemMenuKind_Req && !force))
            return;

        // A repeat also clears what was waiting: heading for Field with Title waiting, a new
        // request for Field drops Title.
        m_waitingChange = eKind == m_eHeadingFor ? null : new Change(eKind, fadein, fadeout);
        if (!m_bChanging)
            Run(RunChanges());
    }

    static Steps BlackOut()
    {
        // Enable starts the overlay again from eIN, so this waits for a whole fade even if the
        // layer was opaque before.
        LoadingManager.Enable(FadeSeconds, false);
        while (!LoadingManager.IsBlackOut)
        {
            // The old scene's controller may still ask for a fade-in.
            if (LoadingManager.IsEnd)
                LoadingManager.Enable(FadeSeconds, false);
            yield return Wait.Frame;
        }
    }

    static Steps LeaveRoom()
    {
        var left = false;
        // The callback's arguments are ignored, so any answer ends the wait.
        RealtimeManager.Instance.LeaveRoom((_, _) => left = true, null);
        while (!left)
            yield return Wait.Frame;
    }

    static void ClearOldScene(eSystemMenuKind next)
    {
        if (next is eSystemMenuKind.Title or eSystemMenuKind.Academy)
        {
            SyncData_MultiPlay.ClearMemberState();
            SyncData_MultiPlay.Clear();
        }

        if (next == eSystemMenuKind.Academy)
            RealtimeMatching.ClearIgnoreRoom();

        Scenes.Load("Empty");
        System_TimeManager.SetTimeScale_Default();
        Game_UI_Common.Instance.DispDisable();
        InformationManager.Instance.Clear(true);
        if (next == eSystemMenuKind.Title)
            ResetForTitle();
    }

    static void ResetForTitle()
    {
        GameStateManager.Instance.Init();
        TutorialManager.Instance.ForceEnd();
        if (ADVManager.IsInstance)
            ADVManager.Instance.SetEnd();

        RealtimeManager.IsTimeOut = false;
        RealtimeManager.IsTimeOut_Log = false;
        RealtimeManager.Instance.Disconnect(null);
        SyncData_MultiPlay.Clear();
        Sound_Manager.GetInst().StopSoundAll();
        Sound_Manager.GetInst().StopMusic(true);
        Game_UI_Common.Instance.CreateInstance();
        QuestAcheiveManager.ResetExec();
        QuestDetailWindow.ResetRequests();
    }

    Steps RunChanges()
    {
        m_bChanging = true;
        while (m_waitingChange is { } change)
        {
            // Emptied before the change runs, so that a request made during it is still there for
            // the next pass.
            m_waitingChange = null;
            yield return Wait.For(ChangeScene(change));
        }

        m_bChanging = false;
    }

    Steps ChangeScene(Change change)
    {
        m_eHeadingFor = change.Next;
        if (change.FadeOut)
            yield return Wait.For(BlackOut());
        // Field is the one destination that keeps the room.
        if (change.Next != eSystemMenuKind.Field && RealtimeManager.Instance.IsInRoom())
            yield return Wait.For(LeaveRoom());

        Display.LeavePlace();
        Atlas.Place = change.Next.ToString();
        ClearOldScene(change.Next);
        // Both unloading steps come after the request for the Empty scene and are waited for
        // before the next scene is loaded.
        yield return Wait.For(AssetBundleManager.UnloadForce());
        yield return Wait.For(Util.UnusedAssets());
        yield return Scenes.Load(change.Next.ToString());

        // Cleared before the fade-in, so that a request for the same scene counts as a new change
        // from here on.
        m_eHeadingFor = eSystemMenuKind.None;
        if (change.FadeIn)
            yield return Wait.For(FadeIn());

        m_eSystemMenuKind_Req = eSystemMenuKind.None;
        m_eSystemMenuKind_Now = change.Next;
    }

    // The new scene's controller may black out again and ask to leave before the overlay has ever gone.
    Steps FadeIn()
    {
        LoadingManager.Disable(FadeSeconds);
        while (!LoadingManager.IsEnd && m_waitingChange == null)
            yield return Wait.Frame;
    }
}
