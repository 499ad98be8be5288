/*
 * Turns a material's JSON into a Material. Read needs the "shader" first, since the material is
 * built from it, then walks the properties in file order: underscore names go to ReadProperty, and
 * a name it does not know throws, so a misspelt setting is not silently dropped. ReadProperty
 * picks the setter by the value's JSON form.
 */
using System.Text.Json;

namespace Tanks.Engine;

/// <summary>
/// The ".mat" file, which a template may also spell out in place: <c>{ "shader": "Unlit/Alpha", "_Color": "#ff8800" }</c>.
/// The form of a property's value tells its kind; docs/content.md lists them.
/// </summary>
internal static class MaterialFile
{
    public static Material Read(AssetFile file)
    {
        // Values are views into this document, so they must be converted before it is disposed on
        // return.
        using var json = file.ParseJson();
        if (!json.RootElement.TryGetProperty("shader", out var shader))
            throw new FormatException("a material needs a \"shader\"");
        var material = new Material(shader.GetString() ?? "");
        foreach (var property in json.RootElement.EnumerateObject())
        {
            if (property.Name == "queue") material.Queue = property.Value.GetInt32();
            else if (property.Name.StartsWith('_')) ReadProperty(file, material, property.Name, property.Value);
            else if (property.Name != "shader") throw new FormatException($"a material has no setting \"{property.Name}\"");
        }

        return material;
    }

    private static void ReadProperty(AssetFile file, Material material, string name, JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                material.SetFloat(name, value.GetSingle());
                break;
            case JsonValueKind.Object:
                var use = file.ReadValue<TextureUse>(value);
                // Repeat is set on the texture itself, not the material, so other holders of that
                // object see it too; false leaves the texture untouched.
                if (use is { Texture: { } texture, Repeat: true }) texture.Repeat = texture.Mipmaps = true;
                material.SetTexture(name, use.Texture);
                material.SetTextureScale(name, use.Scale);
                material.SetTextureOffset(name, use.Offset);
                break;
            // A dot decides: "wood.png" has an extension and is a texture, "#ff8800" has none and
            // falls through to colour.
            case JsonValueKind.String when Path.HasExtension(value.GetString()):
                material.SetTexture(name, file.ReadValue<Texture>(value));
                break;
            default:
                material.SetColor(name, file.ReadValue<Color>(value));
                break;
        }
    }

    private sealed class TextureUse
    {
        [Authored] public Texture? Texture { get; set; }
        [Authored] public Vector2 Scale { get; set; } = Vector2.One;
        [Authored] public Vector2 Offset { get; set; }
        [Authored] public bool Repeat { get; set; }
    }
}
