namespace Greenvine.Game;

/// <summary>Builds the persistent tree of system objects, one a frame, and then leaves the flow to the scene switcher.</summary>
public partial class BootStrap : Component
{
    SceneObject _parent;
    List<SceneObject> _children = [];

    // The start scene names the folder of its services rather than listing their templates: building those is most of the work
    // of starting, and the first frame needs none of them, so they are built in the frame that creates the first.
    string _servicesFolder = "";

    protected override void OnCreate()
    {
        Log.Enabled = false;
        if (Scenes.Find<System_MenuManager>() != null)
        {
            Owner.Destroy();
            return;
        }

        Run(BuildTree());
        if (PhoneServices.Notifications.Initialize(handleReceived: true, firstId: 0, incrementalIds: false))
            PhoneServices.Notifications.SetBadge(0);
    }

    Steps BuildTree()
    {
        var root = _parent.Clone();
        Scenes.Keep(root);
        yield return Wait.Frame;

        if (_servicesFolder.Length > 0) _children = ServicesIn(_servicesFolder);
        var uiRoot = root.GetBelow<UiRoot>();
        foreach (var child in _children)
        {
            child.Clone(GameUtil.IsLayer_Widget(child.Layer) && uiRoot != null ? uiRoot.Owner : root);
            yield return Wait.Frame;
        }

        root.Get<System_MenuManager>()!.IsDone = true;
        UnkeptSettings.Watch();
        DamagedSettings.Tell();
        Owner.Destroy();
    }
}
