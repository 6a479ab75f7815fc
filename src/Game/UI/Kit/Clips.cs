namespace Greenvine.Game;

/// <summary>Key-framed clips for screens. Their keys are written after the layout, so offsets count from the final places.</summary>
public static class Clips
{
    extension(Node node)
    {
        /// <summary>A clip for a player on this node.</summary>
        public Clip Clip(string name, Action<ClipBuilder> write)
        {
            var builder = new ClipBuilder(name, node.Object);
            node.AfterLayout(() =>
            {
                write(builder);
                builder.Build();
            });
            return builder.Build();
        }

        /// <summary>A clip player whose in and out clips are the standard motion of a window, unless others are written.</summary>
        public AnimationController InAndOut(Action<ClipBuilder>? comeIn = null, Action<ClipBuilder>? goOut = null)
        {
            const float End = Motions.WindowSeconds;
            return node.Add(new AnimationController
            {
                inAnimationClip = node.Clip("in", comeIn ?? (clip => clip.Fade(node, (0, 0), (End, 1)).Scale((0, 0.94f), (End, 1)))),
                outAnimationClip = node.Clip("out", goOut ?? (clip => clip.Fade(node, (0, 1), (End, 0)))),
            });
        }
    }

    extension(ClipBuilder clip)
    {
        /// <summary>Aims the following tracks at a node.</summary>
        public ClipBuilder For(Node target) => clip.On(target.Object);

        /// <summary>Keys the alpha of a node and everything in it, and aims the following tracks at it.</summary>
        public ClipBuilder Fade(Node target, params ClipKey[] keys) => Area.Of(target.Object) is Panel
            ? clip.For(target).Value<Panel>(nameof(Panel.Alpha), keys)
            : clip.For(target).Value<Widget>(nameof(Widget.Alpha), keys);
    }
}
