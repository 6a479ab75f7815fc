namespace Greenvine.Game;

/// <summary>
/// A part of a screen that a talk may play over, such as the hub's plates and buttons: it fades out while the talk's window or the
/// speaker's face lies over it, also between two lines, and comes back once the talk is over, rather than showing half beside them.
/// </summary>
public sealed class MakesWayForTalk : Component
{
    // What the part's layer showed before the talk came over it; below zero while it shows as it was.
    float m_shownAlpha = -1;

    protected override void OnLateUpdate()
    {
        var talk = ADV.ADVManager.IsEnd ? null : ADV.ADVManager.Instance.UI;
        var covered = talk != null && Owner.IsActiveInHierarchy && talk.TalkOrFaceLiesOn(Owner);
        var layer = Owner.Get<Area>();
        if (layer == null)
            return;
        if (covered && m_shownAlpha < 0)
            (m_shownAlpha, layer.Alpha) = (layer.Alpha, 0);
        else if (!covered && m_shownAlpha >= 0)
            (layer.Alpha, m_shownAlpha) = (m_shownAlpha, -1);
    }
}

public static class MakingWayForTalk
{
    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>Fades the part out while a talk's window or the speaker's face lies over it: a layer of its own fades it whole.</summary>
        public TNode MakesWayForTalk() => node.With(part =>
        {
            _ = Area.Of(part.Object);
            part.Add<MakesWayForTalk>();
        });
    }
}
