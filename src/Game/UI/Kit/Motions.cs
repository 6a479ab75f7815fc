namespace Greenvine.Game;

/// <summary>Tweens and their groups.</summary>
public static class Motions
{
    public const float WindowSeconds = 0.2f;

    // Endless tweens must stay out of every group that code plays and waits for.
    const int AmbientGroup = 999;

    extension<TNode>(TNode node) where TNode : Node
    {
        /// <summary>Fades in when its group plays forward.</summary>
        public TNode FadesIn(float seconds = WindowSeconds, float delay = 0, int group = 0) =>
            node.With(n => n.Tween(new AlphaTween { From = 0, To = 1 }, seconds, delay, group));

        /// <summary>Grows to its size, overshooting a little, when its group plays forward.</summary>
        public TNode PopsIn(float fromScale = 0.6f, float seconds = WindowSeconds, float delay = 0, int group = 0) => node.With(n =>
            n.Tween(new ScaleTween { From = new(fromScale, fromScale, 1), To = Vector3.One }, seconds, delay, group).Ease = Ease.Overshoot);

        /// <summary>Comes to its place from an offset, y up, when its group plays forward.</summary>
        public TNode SlidesIn(float x, float y, float seconds = WindowSeconds, float delay = 0, int group = 0) =>
            node.With(n => Offset(n, n.Tween(new PositionTween(), seconds, delay, group), new Vector3(x, y, 0)));

        /// <summary>Turns clockwise for ever.</summary>
        public TNode Spinning(float secondsPerTurn) =>
            node.With(n => Endless(n, new RotationTween { To = new Vector3(0, 0, -360) }, secondsPerTurn, TweenRepeat.Loop));

        /// <summary>Swells and shrinks for ever.</summary>
        public TNode Pulsing(float scale = 1.1f, float seconds = 0.6f) =>
            node.With(n => Endless(n, new ScaleTween { From = Vector3.One, To = new(scale, scale, 1) }, seconds));

        /// <summary>Fades out and in for ever.</summary>
        public TNode Blinking(float seconds = 0.7f) => node.With(n => Endless(n, new AlphaTween { From = 1, To = 0.25f }, seconds));

        /// <summary>Moves to and fro for ever.</summary>
        public TNode Bobbing(float x = 0, float y = 6, float seconds = 0.5f) =>
            node.With(n => Offset(n, Endless(n, new PositionTween(), seconds), new Vector3(x, y, 0)));
    }

    extension(Node node)
    {
        /// <summary>The controller of a group: the tweens of that number on this node and on everything in it.</summary>
        public UITweenReset TweenGroup(int group = 0, Action? onFinished = null)
        {
            var motion = node.Add(new UITweenReset { m_tweenGroup = group, m_inChildren = true });
            if (onFinished != null)
                motion.SetOnFinish(Buttons.Bind(onFinished));
            return motion;
        }

        /// <summary>The standard motion of a window. With <paramref name="onClosed"/> it also opens by itself when it is shown.</summary>
        public UITweenReset OpenAndClose(Action? onClosed = null, float fromScale = 0.9f)
        {
            var motion = node.FadesIn().PopsIn(fromScale).Add<UITweenReset>();
            if (fromScale > 1)
                node.Object.Get<ScaleTween>()!.Ease = Ease.Out;
            if (onClosed == null)
                return motion;

            var notice = node.Add(new ClosedNotice { Motion = motion });
            notice.Closed.Add(Buttons.Bind(onClosed));
            motion.SetOnFinish(notice.OnPlayEnd);
            motion.m_onActive = true;
            return motion;
        }

        /// <summary>Adds any tween, at rest until it is played.</summary>
        public T Tween<T>(T tween, float seconds = WindowSeconds, float delay = 0, int group = 0) where T : Tween
        {
            (tween.Duration, tween.Delay, tween.Group, tween.Ease, tween.Enabled) = (seconds, delay, group, Ease.Out, false);
            return node.Add(tween);
        }
    }

    static T Endless<T>(Node node, T tween, float seconds, TweenRepeat repeat = TweenRepeat.PingPong) where T : Tween
    {
        node.Tween(tween, seconds, group: AmbientGroup);
        (tween.Repeat, tween.Ease, tween.Enabled) = (repeat, repeat == TweenRepeat.Loop ? Ease.Linear : Ease.InOut, true);
        return tween;
    }

    static void Offset(Node node, PositionTween tween, Vector3 offset) =>
        node.AfterLayout(() => (tween.From, tween.To) = (node.Object.LocalPosition + offset, node.Object.LocalPosition));
}
