namespace Greenvine.Game;

/// <summary>Lets the guide fairy find an object by its name, before any other object of that name.</summary>
public class TutorialFairyTarget : Component
{
    static readonly List<TutorialFairyTarget> s_scrTargetList = [];

    protected override void OnCreate()
    {
        if (!s_scrTargetList.Contains(this))
            s_scrTargetList.Add(this);
    }

    protected override void OnDestroy() => s_scrTargetList.Remove(this);

    public static TutorialFairyTarget? GetTarget(string strName) =>
        s_scrTargetList.Find(target => target != null && target.Owner.Name == strName);
}
