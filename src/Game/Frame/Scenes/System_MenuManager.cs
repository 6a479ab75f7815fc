namespace Greenvine.Game;

/// <summary>Decides which scene is loaded, and says where the player is.</summary>
public partial class System_MenuManager : Component
{
    /// <summary>Each kind is shown by the scene of the same name.</summary>
    public enum eSystemMenuKind { None = -1, Title, Academy, Field, Opening, EnumMax }

    const int FrameRate = 30;

    static System_MenuManager g_scrInst;

    eSystemMenuKind m_eSystemMenuKind_Now = eSystemMenuKind.None;
    eSystemMenuKind m_eSystemMenuKind_Req = eSystemMenuKind.Title;
    SceneObject? m_goCoverFrontPrefab;

    /// <summary>Start-up has built all system objects.</summary>
    public bool IsDone { get; set; }

    public static System_MenuManager GetInst() => g_scrInst;

    public static bool IsField() => g_scrInst != null && g_scrInst.m_eSystemMenuKind_Now is eSystemMenuKind.Field or eSystemMenuKind.None;

    public static bool IsVillage() => FieldAreaKind() == eAreaKind.TownMap;

    public static bool IsMapArea() => FieldAreaKind() is not (null or eAreaKind.TownMap);

    /// <summary>The scene that is shown; during a change, still the one being left.</summary>
    public eSystemMenuKind GetNowMenu() => m_eSystemMenuKind_Now;

    public float GetDeltaTime() => Clock.Delta;

    /// <summary>Keeps the scene that the client started in once start-up is done, instead of opening the title.</summary>
    public void StayInStartScene() => m_eSystemMenuKind_Req = eSystemMenuKind.None;

    public void SetCover(bool bFlag)
    {
        if (m_goCoverFrontPrefab != null)
            m_goCoverFrontPrefab.SetActive(bFlag);
    }

    protected override void OnCreate()
    {
        g_scrInst = this;
        IsDone = false;
        App.FrameRate = FrameRate;
        System_TimeManager.SetTimeScale_Default();
        System_InputManager.SetMultiTouch(false);
        Scenes.Keep(Owner);
    }

    protected override void OnFirstFrame() => Run(OpenFirstScene());

    protected override void OnQuit()
    {
        Log.Info("OnApplicationQuit");
        if (IsDone)
            NetworkManager.Logout(static _ => { });
    }

    static eAreaKind? FieldAreaKind() => IsField() && Game_Manager.GetInst() != null ? Game_Manager.GetInst()!.GetAreaKind() : null;

    Steps OpenFirstScene()
    {
        while (!IsDone)
            yield return Wait.Frame;

        SetMenuRequest(m_eSystemMenuKind_Req, true, true, true);
    }
}
