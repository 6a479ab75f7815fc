namespace Greenvine.Game;

/// <summary>The connecting indicator, which blocks touches and stays up for a moment after each request.</summary>
public partial class ConnectingIcon : SingletonBase<ConnectingIcon>
{
    const float LingerSeconds = 0.3f;

    public UICurveLabel? sLabel;
    public SceneObject goCollision;

    float sfDispTime;
    bool sbDisp;

    public static void DispRequest(string text)
    {
        if (!IsExist)
            return;
        var icon = Instance;
        if (icon.sLabel == null)
            return;

        if (icon.sLabel.Text != text)
            icon.sLabel.Text = text;
        icon.sfDispTime = LingerSeconds;
        icon.sbDisp = true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ShowChildren();
    }

    protected override void OnUpdate()
    {
        if (sfDispTime <= 0)
            return;
        sfDispTime -= Clock.Delta;
        sbDisp = sfDispTime > 0;
        ShowChildren();
    }

    void ShowChildren()
    {
        for (var i = 0; i < Owner.ChildCount; i++)
            Owner.Children[i].SetActive(sbDisp);
    }
}
