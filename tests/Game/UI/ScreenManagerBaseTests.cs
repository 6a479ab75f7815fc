/*
 * Calls the hooks of UIManagerBase on a subclass that notes which of Bringin and Dismiss they
 * reach, and checks what a manager's IsActive depends on. Hooks pairs a hook's name with the calls
 * expected of it, and Calls turns that name into the call itself, so a hook added to the first
 * needs an entry in the second.
 */
namespace Greenvine.Game.Tests.UI;

/// <summary>The screen manager's hooks: suspending dismisses, resuming brings in, closing dismisses, each through its override.</summary>
public sealed class ScreenManagerBaseTests : ScreenTest
{
    /// <summary>
    /// An empty list means that the hook must reach neither override, as for OnExit.
    /// </summary>
    public static TheoryData<string, string[]> Hooks => new()
    {
        { nameof(UIManagerBase.Suspend), ["Dismiss"] },
        { nameof(UIManagerBase.Resume), ["Bringin"] },
        { nameof(UIManagerBase.OnClose), ["Dismiss"] },
        { nameof(UIManagerBase.OnExit), [] },
    };

    static readonly Dictionary<string, Action<UIManagerBase>> Calls = new()
    {
        [nameof(UIManagerBase.Suspend)] = manager => manager.Suspend(),
        [nameof(UIManagerBase.Resume)] = manager => manager.Resume(),
        [nameof(UIManagerBase.OnClose)] = manager => manager.OnClose(),
        [nameof(UIManagerBase.OnExit)] = manager => manager.OnExit(),
    };

    [Theory]
    [MemberData(nameof(Hooks))]
    public void A_hook_reaches_the_screen_s_own_opening_or_closing(string hook, string[] reached)
    {
        SilentSound.Add();
        var manager = new SceneObject("Screen").Add<Recording>();

        Calls[hook](manager);

        Assert.Equal(reached, manager.Reached);
    }

    [Fact]
    public void A_manager_is_active_while_its_own_object_is()
    {
        var parent = new SceneObject("Parent");
        var manager = new SceneObject("Screen").Add<UIManagerBase>();
        manager.Owner.SetParent(parent);
        parent.SetActive(false);
        // IsActive follows the object's own switch: an inactive parent does not turn it off, nor
        // does an active one turn it on.
        Assert.True(manager.IsActive);

        manager.Owner.SetActive(false);
        parent.SetActive(true);
        Assert.False(manager.IsActive);
    }

    /// <summary>
    /// The overrides do not call the base, so they leave nothing but their names, in the order of
    /// the calls.
    /// </summary>
    sealed class Recording : UIManagerBase
    {
        public readonly List<string> Reached = [];

        public override void Bringin() => Reached.Add(nameof(Bringin));

        public override void Dismiss() => Reached.Add(nameof(Dismiss));
    }
}
