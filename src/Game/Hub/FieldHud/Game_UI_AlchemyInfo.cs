/*
 * Shows nothing and calls onClose at once, before StartUpdateStatus returns.
 */
namespace Greenvine.Game;

[Unbuilt]
public class Game_UI_AlchemyInfo : Component
{
    public static void Build(Layout<Game_UI_AlchemyInfo> ui, Game_UI_AlchemyInfo info) { }

    public void StartUpdateStatus(Action onClose) => onClose();
}
