namespace Tanks.Engine;

/// <summary>A shader with values for its properties. Floats, colours and vectors share one set of names.</summary>
public sealed class Material : Asset
{
    public const string MainTextureName = "_MainTex";
    public const string ColorName = "_Color";

    private static readonly Vector4 Untiled = new(1, 1, 0, 0);

    private readonly Dictionary<string, Vector4> _values = [];
    private readonly Dictionary<string, Texture?> _textures = [];
    private readonly Dictionary<string, Vector4> _tilings = [];

    /// <exception cref="ArgumentException">There is no such shader.</exception>
    public Material(string shaderName)
    {
        Shader = Shader.Find(shaderName) ?? throw new ArgumentException($"There is no shader \"{shaderName}\".");
        Queue = Shader.Queue;
        Name = shaderName;
    }

    public Shader Shader { get; }

    /// <summary>See <see cref="RenderQueues"/>. Starts as the shader's.</summary>
    public int Queue { get; set; }

    public Color Color { get => GetColor(ColorName); set => SetColor(ColorName, value); }
    public Texture? MainTexture { get => GetTexture(MainTextureName); set => SetTexture(MainTextureName, value); }

    public Vector4 GetVector(string name) => _values.TryGetValue(name, out var value) ? value : Shader.DefaultOf(name);
    public void SetVector(string name, Vector4 value) => _values[name] = value;

    public float GetFloat(string name) => GetVector(name).X;
    public void SetFloat(string name, float value) => _values[name] = new Vector4(value, 0, 0, 0);

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string name, Color color) => _values[name] = new Vector4(color.R, color.G, color.B, color.A);

    /// <summary>A shader samples white where the texture is missing.</summary>
    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);
    public void SetTexture(string name, Texture? texture) => _textures[name] = texture;

    public bool Reads(Texture texture)
    {
        foreach (var used in _textures.Values)
        {
            if (used == texture) return true;
        }

        return false;
    }

    /// <summary>The texture's scale in x and y, and its offset in z and w.</summary>
    public Vector4 GetTiling(string name) => _tilings.GetValueOrDefault(name, Untiled);

    public void SetTextureScale(string name, Vector2 scale) => _tilings[name] = GetTiling(name) with { X = scale.X, Y = scale.Y };

    public Vector2 GetTextureOffset(string name) => new(GetTiling(name).Z, GetTiling(name).W);
    public void SetTextureOffset(string name, Vector2 offset) =>
        _tilings[name] = GetTiling(name) with { Z = offset.X, W = offset.Y };

    /// <summary>Whether the other material draws exactly as this one does: the same shader, queue, values and textures.</summary>
    public bool LooksLike(Material other) =>
        other == this || (other.Shader == Shader && other.Queue == Queue && Same(_values, other._values)
            && Same(_textures, other._textures) && Same(_tilings, other._tilings));

    private static bool Same<T>(Dictionary<string, T> mine, Dictionary<string, T> theirs) =>
        mine.Count == theirs.Count
        && mine.All(pair => theirs.TryGetValue(pair.Key, out var value) && EqualityComparer<T>.Default.Equals(value, pair.Value));

    /// <summary>A material with the same shader, queue and values; the textures are shared.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader.Name) { Name = Name, Queue = Queue };
        foreach (var (name, value) in _values) copy._values[name] = value;
        foreach (var (name, texture) in _textures) copy._textures[name] = texture;
        foreach (var (name, tiling) in _tilings) copy._tilings[name] = tiling;
        return copy;
    }
}
