namespace Greenvine.Game.ADV;

/// <summary>Plays one scenario at a time over the running scene, and gives the scene back as it was when it ends.</summary>
public partial class ADVManager : Component
{
    public const float csSOUND_VOLUME = 0.7f;
    public const string csTEXT_EFFECT_KEY = "TEXTEFFECT";
    public const string RetryText = "資料下載失敗\n是否重新下載？";
    const float CloseDelay = 0.5f;

    static ADVManager? s_sIntance;

    ScriptInfo? m_sScript;
    ScriptBase? m_sExec;
    EStep m_eStep;
    int m_iProgress;

    // The presses counted as the order began: a finger held down since before its line appeared does not tap it on letting go.
    int m_iPressesAtOrder;
    UIManager m_sUI = null!;
    public Camera? m_sCamera;
    readonly List<ScriptBase> m_vScripts = [];
    public SceneObject? m_trUIRoot;
    int m_iLastSelectionID;
    EOrderType m_eNowOrder;
    bool m_bDispLog;
    bool m_isSkipActive;
    string m_sScriptPath = "";
    string m_sADVFilePath = "";
    readonly List<string> m_vLoadAssetPath = [];
    AssetDownloader? m_sDownloader;
    readonly RollbackInfo m_sRollbackInfo = new();
    bool m_bRetryAsset;
    bool m_bDialog;
    bool m_bError;
    string m_sErrorLog = "";
    bool m_isNotLoadFieldStatus;

    public enum EStep
    {
        eNONE,
        eLOAD_SCRIPT,
        eLOAD_SCRIPT_WAIT,
        eLOAD_SCRIPT_DIALOG,
        eLOAD_SCRIPT_UNLOAD,
        eLOAD_ASSET,
        eLOAD_ASSET_WAIT,
        eLOAD_ASSET_DIALOG,
        eSTART,
        ePLAY,
        eEND_WAIT,
        eEND,
    }

    /// <summary>What the end of a scenario gives back.</summary>
    public class RollbackInfo
    {
        public eMusicID eMusic = (eMusicID)(-1);
        public float fBGMVol = -1;
    }

    public static ADVManager Instance
    {
        get
        {
            if (s_sIntance == null)
                s_sIntance = new SceneObject("ADVManager").Add<ADVManager>();
            return s_sIntance;
        }
    }

    public static bool IsInstance => s_sIntance != null;

    static EStep StepNow => s_sIntance != null ? s_sIntance.m_eStep : EStep.eNONE;

    public static bool IsLoading => StepNow is >= EStep.eLOAD_SCRIPT and <= EStep.eLOAD_ASSET_DIALOG;

    public static bool IsEnd => StepNow is EStep.eNONE or EStep.eEND || IsError;

    public static bool IsAlmostEnd => IsEnd || StepNow == EStep.eEND_WAIT;

    public static bool IsSEOK => IsAlmostEnd;

    public static bool IsError => s_sIntance != null && s_sIntance.m_bError;

    public static string ErrorLog => s_sIntance != null ? s_sIntance.m_sErrorLog : "";

    public int LastSelectionID
    {
        get => m_iLastSelectionID;
        set => m_iLastSelectionID = value;
    }

    public EOrderType NowOrder => m_eNowOrder;

    /// <summary>The order being played, by its place in the scenario, while one plays.</summary>
    public int Progress => m_iProgress;

    public static bool IsPlaying => StepNow == EStep.ePLAY;

    /// <summary>The scenario loaded last, by its file's name.</summary>
    public string ScriptName => m_sADVFilePath;

    public bool IsSkip => m_sUI.m_sSkipButton.IsSkip;

    public bool IsAuto => false;

    public UIManager UI => m_sUI;

    public static bool TexEffect
    {
        get => Preferences.GetInt(csTEXT_EFFECT_KEY, 1) > 0;
        set => Preferences.SetInt(csTEXT_EFFECT_KEY, value ? 1 : 0);
    }

    public static string VoDirPath => Define.csVOICE_DIR_PATH + (s_sIntance != null ? s_sIntance.m_sADVFilePath : "") + "/";

    public static bool IsAutoMoveOnly() => s_sIntance != null && s_sIntance.m_eNowOrder == EOrderType.ePLAYER_MOVE;

    public static void Load(string filePath)
    {
        var manager = Instance;
        manager.Reset();
        manager.m_sScriptPath = "ADV/" + filePath;
        manager.m_sADVFilePath = filePath;
        manager.m_sScript = null;
    }

    public static void Load(ScriptInfo script)
    {
        var manager = Instance;
        manager.Reset();
        manager.m_sScriptPath = "";
        manager.m_sScript = script;
        manager.m_sADVFilePath = script.Name;
    }

    public static void LoadVillage(int id) => Load($"village_{id:D2}");

    public void SetNotLoadFieldStatusFlg(bool isSet) => m_isNotLoadFieldStatus = isSet;

    public void SetActiveSkipButton(bool active)
    {
        if (active)
        {
            m_sUI.m_sSkipButton.SetEnable(true);
            m_sUI.m_sSkipButton.Bringin();
        }
        else
        {
            m_sUI.m_sSkipButton.Dismiss();
        }
    }

    public void SetSkip(bool skip) => m_sUI.m_sSkipButton.SetSkip(skip);

    public void SetRollbackBGM(eMusicID id) => m_sRollbackInfo.eMusic = id;

    public void SetRollbackVolume(float volume) => m_sRollbackInfo.fBGMVol = volume;

    public void SetError(string text)
    {
        m_bError = true;
        m_sErrorLog = text;
        Log.Warning(text);
        SetEnd();
    }

    protected override void OnCreate()
    {
        s_sIntance = this;
        if (Owner.Parent == null)
            Scenes.Keep(Owner);
        var screen = Game_UI_Common.Instance.AddUI(UIManager.TemplatePath, always: true);
        m_trUIRoot = screen.Parent;
        m_sUI = screen.Get<UIManager>()!;
        m_sUI.Init();
        screen.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (s_sIntance == this)
            s_sIntance = null;
        if (m_sUI != null)
            m_sUI.Owner.Destroy();
    }

    void Reset()
    {
        CancelCalls(nameof(CloseScreen));
        m_bError = false;
        m_sErrorLog = "";
        DestroyOrders();
        m_iLastSelectionID = 0;
        m_iProgress = 0;
        m_sUI.Owner.SetActive(true);
        m_sUI.m_sSkipButton.SetSkip(false);
        m_isNotLoadFieldStatus = false;
        m_vLoadAssetPath.Clear();
        m_eNowOrder = EOrderType.eNONE;
        m_eStep = EStep.eLOAD_SCRIPT;
    }
}
