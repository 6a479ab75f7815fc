using Greenvine.Game.Tests.UI;

namespace Greenvine.Game.Tests.Battle;

/// <summary>The numbers that float over the battle stage.</summary>
public sealed class BattleNumberTests : ScreenTest
{
    [Theory]
    [InlineData(Game_UI_BA_Manager.DamagePath, "UI_BA_Damage_Num")]
    [InlineData(Game_UI_BA_Manager.CriticalPath, "UI_BA_Damage_Critical_Num")]
    public void A_hit_number_lies_on_its_own_shadow(string path, string name)
    {
        var number = Prefab.Spawn<UITweenReset>(path, Root).Owner;
        Frames(2);

        var (label, shadow) = (number.FindBelow(name + "_Lab")!, number.FindBelow(name + "_Shadow_Lab")!);
        Assert.InRange(Vector3.Distance(label.LocalPosition, shadow.LocalPosition), 0.1f, 6);
    }
}
