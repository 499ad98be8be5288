namespace Tanks.Engine;

/// <summary>A scene load under way. One that fails is logged, leaves the current scene, and is done with an error.</summary>
public sealed class SceneLoad : IOperation
{
    private Template? _scene;
    private string? _readError;

    // The scene is read at once: a package that it draws on may be closed again before the load has its turn.
    internal SceneLoad(string name, Func<Template>? read)
    {
        try
        {
            _scene = read?.Invoke() ?? throw new AssetLoadException(name, "no open package holds this scene");
        }
        catch (AssetLoadException exception)
        {
            _readError = exception.Message;
        }
    }

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1 : 0;

    public string? Error { get; private set; }

    internal void Run()
    {
        if (_scene is not null) Scenes.Load(_scene);
        else EngineLog.Error(_readError!);
        (_scene, Error, IsDone) = (null, _readError, true);
    }
}
