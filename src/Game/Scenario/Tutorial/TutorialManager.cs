using Greenvine.Game.Tutorial;

namespace Greenvine.Game;

/// <summary>Knows which tutorials are done, and runs them one command row at a time.</summary>
public sealed partial class TutorialManager : SingletonBase<TutorialManager>
{
    public const string sr_strIgnoreMaskTag = "IgnoreMask";
    public const string CoverPath = "UI/Tutorial/TutorialCover";

    public enum eMainStep { Wait, LoadAsset_Init, LoadAsset_Wait, Make, Control_Init, Control_Wait, SendFlag_Init, SendFlag_Wait, End }

    eTutorial m_eNowTutorial = eTutorial.EnumMax;
    DataUnit? m_clsDataUnit;
    int m_iNowDataIndex;
    Data? m_clsNowData;
    eMainStep m_eStep = eMainStep.Wait;
    bool m_bCommandEnd = true;
    Action<eTutorial, bool, bool>? m_clsCallBack;
    TutorialCommandBase? m_scrCommand;
    bool m_bForceEnd;
    readonly Dictionary<UiCamera, int> m_iEventMaskDic = [];
    bool m_bSkip;
    SceneObject? m_goCollider;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Owner.Parent == null)
            Scenes.Keep(Owner);
        SetAllFlag(false);
        Pointer.HeldBack = OnHeldBack;
    }

    protected override void OnDestroySub()
    {
        if (Pointer.HeldBack == OnHeldBack)
            Pointer.HeldBack = null;
    }

    public static string GetAssetPath(eTutorial kind) => $"Tutorial/{Define.GetAssetName(kind)}/{Define.GetAssetName(kind)}";

    /// <summary>Starts a tutorial; when it cannot start, the callback hears so at once.</summary>
    public bool ExecTutorial(eTutorial eKind, Action<eTutorial, bool, bool>? clsCallBack = null, bool bForce = false)
    {
        if (IsExec() || IsOutOfTutorialRange(eKind) || (GetFlag(eKind) || IsPassed(eKind)) && !bForce || Define.GetAssetName(eKind).Length == 0)
        {
            clsCallBack?.Invoke(eKind, false, false);
            return false;
        }

        m_clsDataUnit = BuiltIn.Load<DataUnit>(GetAssetPath(eKind));
        Log.Info("ExecTutorial " + eKind);
        m_eNowTutorial = eKind;
        m_clsCallBack = clsCallBack;
        // A lesson started again after the world kept what one of its rows did goes on past that row, and speaks no line of it again.
        m_iNowDataIndex = m_clsDataUnit != null ? LessonSteps.ResumeAt(m_clsDataUnit.clsDataList) : 0;
        m_clsNowData = null;
        return true;
    }

    public bool IsExec() => m_eNowTutorial != eTutorial.EnumMax;

    public bool IsEnd() => !IsExec();

    public eTutorial GetNowTutorial() => m_eNowTutorial;

    /// <summary>The place of the running row in its lesson's list.</summary>
    public int NowRow => m_iNowDataIndex;

    public eExecKind GetNowCommand() => m_clsNowData != null ? m_clsNowData.eKind : eExecKind.EnumMax;

    public bool IsMoveOK() => GetNowCommand() is eExecKind.WaitApproachFairy or eExecKind.WaitApproachObject;

    public bool IsTouchOK() => GetNowCommand() == eExecKind.WaitTouch;

    public bool IsPrevTouch() =>
        m_clsDataUnit != null && m_iNowDataIndex > 0 && m_iNowDataIndex < m_clsDataUnit.clsDataList.Count
        && m_clsDataUnit.clsDataList[m_iNowDataIndex - 1].eKind == eExecKind.WaitTouch;

    public bool IsRequestButtonNow() => IsExec() && m_clsDataUnit != null && GetNowCommand() == eExecKind.Button;

    public bool IsRequestButtonNow(string name) => IsRequestButtonNow() && m_clsNowData!.GetParam(0) == name;

    /// <summary>The name of the button that the running tutorial waits for, or "" while it waits for none.</summary>
    public string RequestedButton => IsRequestButtonNow() ? m_clsNowData!.GetParam(0) : "";

    public bool IsMakeButtonArrow(string name) => IsRequestButtonNow(name) && m_clsNowData!.GetParamBool(1, true);

    public bool IsCameraMask() => m_iEventMaskDic.Count > 0;

    public void ForceEnd() => m_bForceEnd = true;

    public void SetSkip(bool skip) => m_bSkip = skip;

    /// <summary>Ends a button request when the clicked name is the one asked for.</summary>
    public bool ClickedButton(string name)
    {
        if (!IsRequestButtonNow(name))
            return false;
        m_bCommandEnd = true;
        return true;
    }

    public void MakeDialog(string title, string message, string buttonName)
    {
        var dialog = DialogCommon.CreateDialog(title, message, OnDialogCommon);
        if (buttonName.Length > 0)
            dialog.SetButton(buttonName, EButtonKind.eNORMAL);
        m_bCommandEnd = false;
    }

    public void OnDialogCommon(EButtonKind result) => m_bCommandEnd = true;

    public void UnusedAssets() => Run(Util.UnusedAssets());
}
