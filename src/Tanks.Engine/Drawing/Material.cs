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

    /// <summary>Sum up the values and textures, and the tilings, so that most materials that differ are told apart at a glance.</summary>
    private int? _lookHash, _tilingHash;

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
    public void SetVector(string name, Vector4 value) => (_values[name], _lookHash) = (value, null);

    public float GetFloat(string name) => GetVector(name).X;
    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0, 0, 0));

    public Color GetColor(string name)
    {
        var value = GetVector(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public void SetColor(string name, Color color) => SetVector(name, new Vector4(color.R, color.G, color.B, color.A));

    /// <summary>A shader samples white where the texture is missing.</summary>
    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);
    public void SetTexture(string name, Texture? texture) => (_textures[name], _lookHash) = (texture, null);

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

    public void SetTextureScale(string name, Vector2 scale) =>
        (_tilings[name], _tilingHash) = (GetTiling(name) with { X = scale.X, Y = scale.Y }, null);

    public Vector2 GetTextureOffset(string name) => new(GetTiling(name).Z, GetTiling(name).W);
    public void SetTextureOffset(string name, Vector2 offset) =>
        (_tilings[name], _tilingHash) = (GetTiling(name) with { Z = offset.X, W = offset.Y }, null);

    /// <summary>
    /// Whether things drawn with the other material look the same as with this one: the same shader and queue, and the same values
    /// and textures, set by the same names. A copy that has not been changed since looks like what it was copied from.
    /// </summary>
    public bool LooksLike(Material? other) =>
        ReferenceEquals(this, other)
        || (LooksLikeApartFromTilings(other) && TilingHash == other!.TilingHash && Same(_tilings, other._tilings));

    /// <summary>
    /// Whether things drawn with the other material look the same as with this one but for where its textures lie on them: the
    /// same shader, queue, values and textures, the tilings aside.
    /// </summary>
    public bool LooksLikeApartFromTilings(Material? other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (other is null || Shader != other.Shader || Queue != other.Queue || LookHash != other.LookHash) return false;
        return Same(_values, other._values) && Same(_textures, other._textures);
    }

    private static bool Same<T>(Dictionary<string, T> mine, Dictionary<string, T> theirs)
    {
        if (mine.Count != theirs.Count) return false;
        foreach (var (name, value) in mine)
        {
            if (!theirs.TryGetValue(name, out var their) || !EqualityComparer<T>.Default.Equals(value, their)) return false;
        }

        return true;
    }

    private int LookHash => _lookHash ??= HashOf(_values) ^ HashOf(_textures) * 31;

    private int TilingHash => _tilingHash ??= HashOf(_tilings);

    // The same whatever the order in which the names were set.
    private static int HashOf<T>(Dictionary<string, T> entries)
    {
        var sum = 0;
        foreach (var (name, value) in entries) sum += HashCode.Combine(name, value);
        return sum;
    }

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
