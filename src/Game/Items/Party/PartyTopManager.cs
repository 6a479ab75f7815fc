namespace Greenvine.Game;

[Unbuilt]
public class PartyTopManager : Component
{
    public void Init(Action? onClose, EPartyMode defaultMode) => onClose?.Invoke();
    [Template(Game_UI_Common.CancelableFolder + "Party")]
    static void Build(PartyTopManager screen) { }
}
