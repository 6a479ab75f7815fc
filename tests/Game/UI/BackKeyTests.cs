namespace Greenvine.Game.Tests.UI;

/// <summary>The back key and the stack of buttons that it may press.</summary>
public sealed class BackKeyTests : ScreenTest
{
    readonly List<string> pressed = [];

    sealed class Buttons : Component;

    void Place(int column, string name)
    {
        Show<Buttons>((ui, _) => ui.Button(name).Named(name).AsBackKey().At(Pivot.Left, 40 + 240 * column, 0));
        Scenes.Find(name)!.Get<Button>()!.Clicked.Add(() => pressed.Add(name));
    }

    static BackButtonObject Key(string name) => Scenes.Find(name)!.Get<BackButtonObject>()!;

    [Fact]
    public void A_priority_set_by_hand_counts_from_the_next_registration_on()
    {
        Place(0, "甲");
        Place(1, "乙");
        Settle();
        Back();
        Assert.Equal(["乙"], pressed);

        // Set alone, it leaves the stack as it was sorted.
        Key("甲").Regist(100);
        Back();
        Assert.Equal(["乙", "乙"], pressed);

        // The next button to register sorts the stack again, above the one set by hand; once it has gone, the one set by hand is
        // pressed before the newer one.
        Place(2, "丙");
        Settle();
        Back();
        Scenes.Find("丙")!.Destroy();
        Frames(1);
        Back();
        Assert.Equal(["乙", "乙", "丙", "甲"], pressed);
    }
}
