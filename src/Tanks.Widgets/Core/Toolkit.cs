namespace Tanks.Widgets;

public static class Toolkit
{
    /// <summary>Lets templates name the widgets and refer to atlases. Making a <see cref="UiRoot"/> does so too.</summary>
    public static void Register()
    {
        ComponentTypes.Register(typeof(Toolkit).Assembly);
        AssetFormats.Register(Atlas.Extension, Atlas.Read);
    }
}
