namespace Greenvine.Game;

/// <summary>
/// What a greyed button says when it is tapped: that it is not open yet, or why it does not go on, and what would let it. A player who taps
/// something grey and sees nothing happen cannot tell a lock from a fault.
/// </summary>
public class LockedNote : Component
{
    /// <summary>The opening words of a lock's answer.</summary>
    public const string NotOpenYet = "尚未開放";

    public string m_strNote = "";

    /// <summary>Has a button answer a tap while it is disabled with these words; the words can change as often as its state does.</summary>
    public static LockedNote On(Button button, string note)
    {
        var answer = button.Owner.GetOrAdd<LockedNote>();
        answer.m_strNote = note;
        return answer;
    }

    /// <summary>The words of a lock: not open yet, and what opens it.</summary>
    public static string Lock(string opensWhen) => $"{NotOpenYet}\n{opensWhen}";

    /// <summary>The words of a lock that a lesson of the guided start, or a milestone after it, opens.</summary>
    public static string Until(eTutorial lesson) => Lock(lesson switch
    {
        <= eTutorial.Main04_Battle011 => "完成第一場戰鬥的教學後即可使用",
        eTutorial.Main06_Alter001 => "在學園學會調合後即可使用",
        eTutorial.Main07_Gacha000 or eTutorial.Main07_Gacha001 => "在學園轉過第一次轉蛋後即可使用",
        eTutorial.Main10_Equip => "在學園學會換裝備後即可使用",
        eTutorial.Main11_Quest => "在學園學會接受任務後即可使用",
        eTutorial.First_Gate_001 => "在原野上找到傳送門後即可使用",
        eTutorial.First_UnlockChapter or eTutorial.First_Unlock_MultiPlay => "完成主線第一章後，在學園打開地圖即可開放多人遊玩",
        eTutorial.First_Unlock_Cooking => "調合等級達到5後即可使用",
        eTutorial.First_Unlock_CompositeForge or eTutorial.First_Unlock_ChangeSPSkill => "調合等級達到7後即可使用",
        eTutorial.First_Unlock_CompositeItem => "調合等級達到10後即可使用",
        eTutorial.First_Unlock_Container => "完成倉庫的任務後即可使用",
        eTutorial.First_Unlock_Training => "主角升上等級2後即可使用",
        _ => "完成新手引導後即可使用",
    });

    /// <summary>
    /// The words of a tap on something that a lesson of the guided start holds back while it waits for one button: which lesson is on, and
    /// what lets it go on, the button its arrow points at or, where it draws none, what the guide fairy asks.
    /// </summary>
    public static string HeldBy(eTutorial lesson, bool pointed) => LessonOn(lesson) + (pointed ? "\n請先點一下箭頭指著的地方" : "\n請先照芽芽說的做");

    /// <summary>The words of a hold for details that a lesson keeps shut, as their windows would lie out of its reach: until it is over.</summary>
    public static string DetailsHeldBy(eTutorial lesson) => LessonOn(lesson) + "\n教學結束後，長按就能查看詳情";

    static string LessonOn(eTutorial lesson) => lesson switch
    {
        >= eTutorial.Main03_Pickup001 and <= eTutorial.Main03_Pickup003 => "採集的教學進行中",
        >= eTutorial.Main04_Battle001 and <= eTutorial.Main04_Battle011 => "戰鬥的教學進行中",
        eTutorial.Main06_Alter001 => "調合的教學進行中",
        eTutorial.Main07_Gacha000 or eTutorial.Main07_Gacha001 => "轉蛋的教學進行中",
        eTutorial.Main09_Composite => "強化的教學進行中",
        eTutorial.Main10_Equip or eTutorial.First_ChangeEquip => "換裝備的教學進行中",
        eTutorial.Main11_Quest or eTutorial.Main12_QuestClear => "任務的教學進行中",
        eTutorial.Main13_ManualItem => "戰鬥道具的教學進行中",
        eTutorial.Main14_Present => "禮物箱的教學進行中",
        _ => "教學進行中",
    };

    /// <summary>
    /// Shows the words in a message with one button, for a greyed button or a thing that is no button, such as a place on a map; a tap
    /// while one is up, which its shade takes, opens no second one.
    /// </summary>
    public static void Tell(string note)
    {
        if (s_sShown == null || !s_sShown.Owner.IsActiveInHierarchy)
            s_sShown = DialogCommon.CreateOKDialog(note);
    }

    static DialogCommon? s_sShown;

    protected override void OnCreate()
    {
        var button = Get<Button>();
        if (button != null)
            button.Refused.Set(OnRefused);
    }

    public void OnRefused()
    {
        if (m_strNote.Length > 0)
            Tell(m_strNote);
    }
}
