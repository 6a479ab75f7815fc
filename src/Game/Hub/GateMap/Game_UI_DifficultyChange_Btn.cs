/*
 * A click asks the gate map for a difficulty change; the map flips its mode once the screen is
 * black, then calls ChangeButtonUI to swap the faces.
 */
namespace Greenvine.Game;

/// <summary>The switch between normal and hard difficulty, whose face shows the difficulty it leads to.</summary>
public class Game_UI_DifficultyChange_Btn : Widget_ClickButton
{
    public Button? scrButton;
    public SceneObject? Normal_Btn;
    public SceneObject? Hard_Btn;
    public SceneObject? ExtraQuest_Btn;

    protected override void DecideButton()
    {
        // Played here because ClickedButton has no sound for DifficultyChange.
        Sound_Manager.GetInst().PlaySound(eSoundID.UI_Decide);
        Game_UI_GateMap.Instance.ClickedButton(Game_UI_GateMap.eButton.DifficultyChange, 0, 0, 0, "");
    }

    public void ChangeButtonUI(bool isHardMode)
    {
        // In hard mode the normal face shows and the hard one hides.
        Show(Normal_Btn, isHardMode);
        Show(Hard_Btn, !isHardMode);
        Show(ExtraQuest_Btn, isHardMode);
    }

    public void SetActivate(bool active)
    {
        if (scrButton != null)
        {
            scrButton.IsEnabled = active;
            LockedNote.On(scrButton, LockedNote.Lock("獲得開放困難模式的稱號後即可挑戰"));
        }
        // Passing true shows both faces at once, so ChangeButtonUI must follow to leave one.
        Show(Normal_Btn, active);
        Show(Hard_Btn, active);
    }

    static void Show(SceneObject? face, bool shown)
    {
        if (face != null)
            face.SetActive(shown);
    }
}
