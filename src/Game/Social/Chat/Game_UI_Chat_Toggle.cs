namespace Greenvine.Game;

/// <summary>One tab of the chat panel, which reports its tab and its new state.</summary>
public class Game_UI_Chat_Toggle : Component
{
    public eChatTab eTab = eChatTab.EnumMax;
    public Toggle scrToggle;
    [Transient] Action<eChatTab, bool>? acOnChanged;

    protected override void OnCreate() => scrToggle.Changed.Add(OnChanged);

    public eChatTab GetTabKind() => eTab;

    public Toggle GetToggle() => scrToggle;

    public void SetCallBack(Action<eChatTab, bool> callback) => acOnChanged = callback;

    public void OnChanged() => acOnChanged?.Invoke(eTab, scrToggle.Value);
}
