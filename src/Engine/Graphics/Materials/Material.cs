namespace Greenvine.Engine;

/// <summary>A shader and the values of its properties, which outlast a change of shader.</summary>
public sealed class Material : Asset
{
    string shaderName = ShaderNames.Toon;
    int? renderQueue;
    Property[] properties = [];
    [Transient] Shader? shader;

    public Material(string shaderName) => ShaderName = shaderName;

    Material()
    {
    }

    public Shader Shader
    {
        get => shader ??= Named(shaderName);
        set => (shader, shaderName) = (value, value.Name);
    }

    public string ShaderName
    {
        get => shaderName;
        set => Shader = Named(value);
    }

    /// <summary>The place in the drawing order: the shader's, until one is set.</summary>
    public int RenderQueue
    {
        get => renderQueue ?? Shader.RenderQueue;
        set => renderQueue = value;
    }

    public Color Color
    {
        get => GetColor("_Color");
        set => SetColor("_Color", value);
    }

    public Texture? MainTexture
    {
        get => GetTexture("_MainTex");
        set => SetTexture("_MainTex", value);
    }

    public Vector2 TextureOffset { get; set; }
    public Vector2 TextureScale { get; set; } = Vector2.One;

    public Material Copy() => new(shaderName)
    {
        Name = Name,
        renderQueue = renderQueue,
        properties = [.. properties],
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
    };

    public bool Has(string name) => Shader.Reads(name) || IndexOf(name) >= 0;

    public float GetFloat(string name, float fallback = 0) => GetVector(name, new Vector4(fallback)).X;

    public Vector4 GetVector(string name, Vector4 fallback = default) => IndexOf(name) is >= 0 and var at ? properties[at].Value : fallback;

    /// <summary>Gives white for a colour that was never set.</summary>
    public Color GetColor(string name)
    {
        var value = GetVector(name, Vector4.One);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public Texture? GetTexture(string name) => IndexOf(name) is >= 0 and var at ? properties[at].Texture : null;

    public Material SetFloat(string name, float value) => SetVector(name, new Vector4(value));

    public Material SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public Material SetVector(string name, Vector4 value) => Set(new Property(name, value, null));

    public Material SetTexture(string name, Texture? value) => Set(new Property(name, default, value));

    static Shader Named(string name) => Shader.Find(name) ?? throw new ArgumentException($"There is no shader \"{name}\".", nameof(name));

    Material Set(Property property)
    {
        if (IndexOf(property.Name) is >= 0 and var at)
        {
            properties[at] = property;
        }
        else
        {
            properties = [.. properties, property];
        }

        return this;
    }

    int IndexOf(string name)
    {
        var index = properties.Length - 1;
        while (index >= 0 && properties[index].Name != name)
        {
            index--;
        }

        return index;
    }

    readonly record struct Property(string Name, Vector4 Value, Texture? Texture);
}
