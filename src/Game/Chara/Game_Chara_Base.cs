namespace Greenvine.Game;

[Unbuilt]
public partial class Game_Chara_Base : Component
{
    public enum eAnimator { Male, Female, Scholar, Oldman, Macho, EnumMax }
}
