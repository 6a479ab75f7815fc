namespace Greenvine.Engine;

/// <summary>A shader and the values of its properties, which outlast a change of shader.</summary>
public sealed class Material : Asset
{
    string shaderName = ShaderNames.Toon;
    int? renderQueue;
    Property[] properties = [];
    Vector2 textureOffset;
    Vector2 textureScale = Vector2.One;
    [Transient] Shader? shader;
    [Transient] int version;

    public Material(string shaderName) => ShaderName = shaderName;

    Material()
    {
    }

    public Shader Shader
    {
        get => shader ??= Named(shaderName);
        set => (shader, shaderName, version) = (value, value.Name, version + 1);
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
        set => (renderQueue, version) = (value, version + 1);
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

    public Vector2 TextureOffset
    {
        get => textureOffset;
        set => (textureOffset, version) = (value, version + 1);
    }

    public Vector2 TextureScale
    {
        get => textureScale;
        set => (textureScale, version) = (value, version + 1);
    }

    /// <summary>Counts the changes to the shader, the queue, the properties and the placing of the texture, not to the textures' pixels.</summary>
    public int Version => version;

    /// <summary>The sum of the versions of the material's textures, which grows whenever one of them is written to.</summary>
    public int TextureVersions
    {
        get
        {
            var sum = 0;
            foreach (var property in properties)
            {
                sum += property.Texture?.Version ?? 0;
            }

            return sum;
        }
    }

    /// <summary>Adds the material's textures to a list.</summary>
    public void CollectTextures(List<Texture> into)
    {
        foreach (var property in properties)
        {
            if (property.Texture != null)
            {
                into.Add(property.Texture);
            }
        }
    }

    /// <summary>Whether one of the material's textures is a camera's picture, which is drawn anew in every frame.</summary>
    public bool ShowsCamera
    {
        get
        {
            foreach (var property in properties)
            {
                if (property.Texture is CameraTexture)
                {
                    return true;
                }
            }

            return false;
        }
    }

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
        version++;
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
