namespace Greenvine.Engine;

/// <summary>Sways the <see cref="SpringBone"/>s below its object after they have been posed; disable it to switch sway off.</summary>
public sealed class SpringSimulation : Component
{
    /// <summary>Multiplies how far the bones may stray.</summary>
    public float Scale = 1;

    [Transient] SpringBone[]? bones;

    /// <summary>Collects the bones again and puts them at rest; call it after changing parts or jumping to another place.</summary>
    public void Reset()
    {
        bones = [.. GetAllBelow<SpringBone>(includeInactive: true)];
        foreach (var bone in bones)
            bone.Settle();
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable() => Reset();

    protected override void OnLateUpdate()
    {
        foreach (var bone in bones ?? [])
            if (bone != null)
                bone.Step(Scale);
    }
}
