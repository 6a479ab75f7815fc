namespace Greenvine.Game;

/// <summary>
/// A part of a screen that a talk or a dialog may open over, such as the hub's plates and buttons: it fades out while the talk's window
/// or the speaker's face lies over it, also between two lines, or while a window opened over a shade lies on it, and comes back once the
/// talk is over or the window closed, rather than showing half beside them. A part that holds buttons fades out whole while the scene
/// takes the taps where it stands, wherever the talk's window lies: lit under the talk's light dim, its buttons looked as if a tap would
/// reach them, and a tap there only moved the talk on.
/// </summary>
public sealed class MakesWay : Component
{
    /// <summary>
    /// The part fades out for as long as a scene holds the screen, wherever the talk's window stands: a scene takes every tap, so that
    /// buttons of its own drawn beside the talk would look tappable and only ever move the talk on.
    /// </summary>
    public bool m_bWholeScene;

    // What the part's layer showed before the talk came over it; below zero while it shows as it was.
    float m_shownAlpha = -1;

    protected override void OnLateUpdate()
    {
        var talk = ADV.ADVManager.IsEnd ? null : ADV.ADVManager.Instance.UI;
        var covered = Owner.IsActiveInHierarchy
            && (talk != null && (m_bWholeScene ? talk.Owner.IsActiveInHierarchy : talk.TalkOrFaceLiesOn(Owner) || HoldsDeadButtons(talk))
                || ShadeLayer.WindowLiesOn(Owner));
        var layer = Owner.Get<Area>();
        if (layer == null)
            return;
        if (covered && m_shownAlpha < 0)
            (m_shownAlpha, layer.Alpha) = (layer.Alpha, 0);
        else if (!covered && m_shownAlpha >= 0)
            (layer.Alpha, m_shownAlpha) = (m_shownAlpha, -1);
    }

    // A lesson that holds the screen over the scene keeps its buttons in sight, to point at them.
    bool HoldsDeadButtons(ADV.UIManager talk) =>
        talk.Owner.IsActiveInHierarchy && Owner.GetBelow<Button>() != null && talk.TakesTheTapsOn(Owner);
}

public static class MakingWay
{
    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>
        /// Fades the part out while a talk's window, the speaker's face or a dialog's window lies over it: a layer of its own fades it whole.
        /// </summary>
        public TNode MakesWay() => node.With(part =>
        {
            _ = Area.Of(part.Object);
            part.Add<MakesWay>();
        });

        /// <summary>Fades the part out whole for as long as a scene holds the screen, and while a dialog's window lies over it.</summary>
        public TNode MakesWayForScenes() => node.With(part =>
        {
            _ = Area.Of(part.Object);
            part.Add<MakesWay>().m_bWholeScene = true;
        });
    }
}
