namespace Tanks.Engine;

/// <summary>A scene load under way. One that fails is logged, leaves the current scene, and is done with an error.</summary>
public sealed class SceneLoad : IOperation
{
    private readonly string _name;
    private readonly Func<Template>? _read;

    internal SceneLoad(string name, Func<Template>? read) => (_name, _read) = (name, read);

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    public string? Error { get; private set; }

    internal void Run()
    {
        try
        {
            Scenes.Load(_read?.Invoke() ?? throw new AssetLoadException(_name, "no open package holds this scene"));
        }
        catch (AssetLoadException exception)
        {
            Error = exception.Message;
            EngineLog.Error(Error);
        }

        IsDone = true;
    }
}
