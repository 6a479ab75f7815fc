namespace Greenvine.Game;

/// <summary>The envelope that every answer begins with: the error code, popups and the parts of the player's state that changed.</summary>
[WireRecord]
public class ResponseDataCommon
{
    /// <summary>0 is success; above 0 a refusal that the caller handles; below 0 a failure that leads to the title.</summary>
    public int ERR = -1;

    public List<PopupInfo>? POP;
    public ServerInfo? SVR;
    public Session? SES;
    public UserInfo? USER;
    public PartyInfo? PTY;
    public QuestSummary? QST;
    public WealthList? WTH;
    public UnlockGateList? GT;
    public PresentList? PNT;
    public AlchemyUserInfo? ALC;
    public TutorialStatusList? TUTO;
    public UnlockAreaList? REG;
    public InventoryList? INV;
    public InventoryList? INV_ADD; // Items that the action added.
    public DailyMissionInfo? DMS;

    /// <summary>The popups to show, or null when there is none.</summary>
    public List<PopupInfo>? GetPopup() => POP is { Count: > 0 } ? POP : null;

    public void RegistError(int error) => ERR = error;

    /// <summary>Appends a popup of the client's own, with one OK button.</summary>
    public void RegistPopup(string msg) => (POP ??= []).Add(new PopupInfo { CAP = "", MSG = msg, BTN = [new() { ACT = "", NA = "OK" }] });

    public void RegistErrorPopup(string msg)
    {
        RegistError(-1);
        RegistPopup(msg);
    }
}
