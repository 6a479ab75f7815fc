namespace Greenvine.Game;

/// <summary>Knows which tutorials are done, and runs them.</summary>
public sealed partial class TutorialManager : SingletonBase<TutorialManager>
{
    [Unbuilt]
    public bool ExecTutorial(eTutorial eKind, Action<eTutorial, bool, bool>? clsCallBack = null, bool bForce = false)
    {
        clsCallBack?.Invoke(eKind, false, false);
        return false;
    }

    [Unbuilt] public bool IsExec() => false;

    [Unbuilt] public bool IsRequestButtonNow() => false;

    public bool IsEnd() => !IsExec();

    [Unbuilt] public bool IsMoveOK() => true;
    [Unbuilt] public void ForceEnd() { }

    [Unbuilt] public void UnusedAssets() { }

    [Unbuilt] public bool IsCameraMask() => false;

    [Unbuilt] public void SetCameraMask() { }

    [Unbuilt] public void UndoCameraMask() { }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Owner.Parent == null)
            Scenes.Keep(Owner);
    }
    [Unbuilt] public eTutorial GetNowTutorial() => eTutorial.EnumMax;
    [Unbuilt] public bool ClickedButton(string name) => false;

    /// <summary>The kind of the running tutorial's current command; -1 when none runs.</summary>
    [Unbuilt] public int GetNowCommand() => -1;

    [Unbuilt] public bool IsTouchOK() => false;

    [Unbuilt] public bool IsPrevTouch() => false;
}
