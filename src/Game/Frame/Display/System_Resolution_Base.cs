namespace Greenvine.Game;

/// <summary>The base of an element that adapts to the display ratio in its first frame.</summary>
public class System_Resolution_Base : Component
{
    public System_Resolution_Manager.eDisplayRatioKind GetRatioKindID() => System_Resolution_Manager.GetRatioKind();

    protected override void OnFirstFrame() => SetRelocation();

    protected virtual void SetRelocation() { }
}
