namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_Chat_Manager : Component
{
    public static Game_UI_Chat_Manager? GetInst() => null;
    public static string GetSystemMessage(int id) => id switch { 0 => "{0}已進入房間。", 1 => "{0}已退出房間。", _ => "" };
    public bool IsActive() => false;
    public void AddLog(MultiPlay_ChatData line) { }
    public void SetZoredo(bool online) { }
    public enum eActiveOrder { Battle, ADV, UI, All }
    public void SetActive(bool bActive, eActiveOrder eActive) { }
    public enum eMode { Field, Battle, Town, UI, ExqRoom }
    public void SetMode(eMode mode) { }
    public void SetFade(bool bStart) { }
    public void SetActive_Screen(bool active) { }
}
