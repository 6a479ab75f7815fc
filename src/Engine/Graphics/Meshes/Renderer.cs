namespace Greenvine.Engine;

/// <summary>A component that cameras draw with its materials while it is enabled.</summary>
public abstract class Renderer : Component
{
    static readonly List<Renderer> active = [];

    Material[] materials = [];
    [Transient] bool ownsMaterials;
    [Transient] int slot;

    /// <summary>Every enabled renderer on an active object, in no particular order.</summary>
    public static IReadOnlyList<Renderer> Active => active;

    /// <summary>The materials, one for each section, as other renderers may share them.</summary>
    public Material[] SharedMaterials
    {
        get => materials;
        set => (materials, ownsMaterials) = (value, false);
    }

    public Material? SharedMaterial
    {
        get => materials.Length > 0 ? materials[0] : null;
        set => SharedMaterials = value == null ? [] : [value, .. materials.Skip(1)];
    }

    /// <summary>This renderer's own materials, copied from the shared ones on first access.</summary>
    public Material[] Materials
    {
        get
        {
            if (!ownsMaterials)
            {
                Materials = Array.ConvertAll(materials, material => material.Copy());
            }

            return materials;
        }
        set => (materials, ownsMaterials) = (value, true);
    }

    /// <summary>The first of this renderer's own materials; a renderer without any is given its default one.</summary>
    public Material Material
    {
        get
        {
            if (materials.Length == 0)
            {
                Materials = [DefaultMaterial.Copy()];
            }

            return Materials[0];
        }
        set => Materials = [value, .. Materials.Skip(1)];
    }

    /// <summary>Replaces the render queue of all materials without copying them, as a model between two panels needs.</summary>
    public int? RenderQueue { get; set; }

    /// <summary>Orders renderers of one queue ahead of their distance; higher is drawn later.</summary>
    public int SortOrder { get; set; }

    /// <summary>The box in the world that holds what is drawn.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The number of draw calls that the renderer has to make now.</summary>
    public abstract int SectionCount { get; }

    /// <summary>Stands in when no material is given.</summary>
    protected abstract Material DefaultMaterial { get; }

    /// <summary>Gives a section's material, or the last one when there are too few.</summary>
    public Material MaterialFor(int section) =>
        materials.Length == 0 ? DefaultMaterial : materials[Math.Min(section, materials.Length - 1)];

    protected override void OnEnable()
    {
        slot = active.Count;
        active.Add(this);
    }

    protected override void OnDisable()
    {
        var last = active[^1];
        active[slot] = last;
        last.slot = slot;
        active.RemoveAt(active.Count - 1);
    }
}
