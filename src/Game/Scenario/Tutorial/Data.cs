using System.Globalization;

namespace Greenvine.Game.Tutorial;

/// <summary>One row of a tutorial's command list: what to do, with its parameters as texts.</summary>
public class Data
{
    public enum eWindowData { Title, Detail, CatchPhrase, Texture, EnumMax }

    public eExecKind eKind = eExecKind.EnumMax;
    public List<string>? strParamList;

    public Data() { }

    public Data(eExecKind kind, List<string>? parameters)
    {
        eKind = kind;
        strParamList = parameters;
    }

    public string GetParam(int index) =>
        strParamList != null && index >= 0 && index < strParamList.Count ? strParamList[index] : "";

    public int GetParamInt(int index, int def) =>
        int.TryParse(GetParam(index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : def;

    public float GetParamFloat(int index, float def) =>
        float.TryParse(GetParam(index), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : def;

    /// <summary>With a true default every value but 0 is true; with a false one only 1 is.</summary>
    public bool GetParamBool(int index, bool def)
    {
        var value = GetParamInt(index, def ? 1 : 0);
        return def ? value != 0 : value == 1;
    }
}

/// <summary>A tutorial's command list.</summary>
public class DataUnit : Asset
{
    public List<Data> clsDataList = [];
}

/// <summary>The kinds of tutorial row, by their stored values.</summary>
public enum eExecKind
{
    ADV = 0,
    WindowInfo = 1,
    WindowData = 2,
    Button = 3,
    Popup = 4,
    Wait = 5,
    FairyAppear = 6,
    FairyMove = 7,
    FairyMove2 = 8,
    FairyMove3 = 9,
    FariyWait = 10,
    FairyPick = 11,
    FairyRotate = 12,
    FairyRotate2 = 13,
    FairyRotate3 = 14,
    FairyBanish = 15,
    FairySpotLight = 16,
    WaitTouch = 17,
    WaitApproachFairy = 18,
    WaitApproachObject = 19,
    CameraTarget = 20,
    CameraFov = 21,
    Arrow = 22,
    OpenQuestBoard = 23,
    CameraSpeed = 24,
    WaitQuestBoard = 25,
    PopEnemy = 26,
    FairyMoveObj = 27,
    FairyEmote = 28,
    FairyEffect = 29,
    CloseLauncher = 30,
    ClickButton = 31,
    OpenLauncher = 32,
    JumpRequest = 33,
    QuestClear = 34,
    FadeWait = 35,
    CloseUI = 36,
    DispGuide = 37,
    TargetArrow = 38,
    TargetArrowOFF = 39,
    ButtonStatus = 40,
    SkipSelect = 41,
    OnSkip = 42,
    QstTgtActive = 43,
    QstTgtInfo = 44,
    WaitNoticce = 45,
    LoginBonus = 46,
    EnumMax = 47,
}

/// <summary>The guide fairy's motions; where an operation takes one, <c>EnumMax</c> stops all motion.</summary>
public enum eFairyMotion { None, FuwaFuwa, FlyAround, Glad, Rage, SWave, PWave, StopWing, Stagger, Kurukuru, EnumMax }

/// <summary>Which of the fairy model's state objects is shown.</summary>
public enum eFairyState { Normal, StopWing, Kurukuru, EnumMax }
