namespace Greenvine.Engine;

/// <summary>Puts chosen moments of one clip on one tree, without playing and without events.</summary>
public sealed class ClipSampler(Clip clip, SceneObject root)
{
    readonly PoseMixer mixer = new(root);

    public void Sample(float time)
    {
        mixer.Add(clip, clip.MomentAt(time, clip.Wrap), 1);
        mixer.Apply();
    }
}
