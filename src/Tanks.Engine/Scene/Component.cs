using System.Collections;

namespace Tanks.Engine;

/// <summary>
/// Behaviour or data on a <see cref="SceneObject"/>. An exception out of a callback is logged and the frame goes on.
/// </summary>
public abstract class Component : EngineObject
{
    private bool _enabled = true;
    private bool _awake;
    private bool _destroying;

    /// <summary>The node that carries this component; not yet set inside the constructor.</summary>
    public SceneObject Node { get; internal set; } = null!;

    [Authored]
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Node is not null) SyncState();
        }
    }

    /// <summary>True from OnEnable to OnDisable: enabled, and on a node that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Puts this component's updates ahead of all the others.</summary>
    protected internal virtual bool UpdatesFirst => false;

    internal bool HasStarted { get; set; }

    /// <summary>One bit for each <see cref="CallbackList"/> that holds this component.</summary>
    internal int ListedIn { get; set; }

    internal bool HasTasks { get; set; }

    /// <summary>
    /// Runs the task up to its first wait. It ends early when the node is deactivated or the component destroyed.
    /// </summary>
    public TaskHandle StartTask(IEnumerator steps) => TaskRunner.Start(this, steps);

    public void StopAllTasks()
    {
        if (HasTasks) TaskRunner.StopAll(this);
    }

    public sealed override void DestroyNow()
    {
        Node?.Remove(this);
        if (_destroying || Node is null) return;
        _destroying = true;
        SyncState();
        if (_awake) Raise(Callback.Destroy);
        IsDestroyed = true;
    }

    /// <summary>
    /// Raises whichever of Awake, OnEnable and OnDisable the present state calls for. Callbacks may re-enter it.
    /// </summary>
    internal void SyncState()
    {
        if (!_awake && IsInActiveNode)
        {
            _awake = true;
            Raise(Callback.Awake);
        }

        if (!IsInActiveNode) StopAllTasks();
        var shouldRun = _enabled && IsInActiveNode;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        if (shouldRun) EngineLoop.Schedule(this);
        Raise(shouldRun ? Callback.Enable : Callback.Disable);
    }

    internal bool IsInActiveNode => Node.ActiveInHierarchy && !_destroying;

    internal void Raise(Callback callback)
    {
        if (!_awake) return;
        try
        {
            switch (callback)
            {
                case Callback.Awake: Awake(); break;
                case Callback.Enable: OnEnable(); break;
                case Callback.Start: Start(); break;
                case Callback.FixedUpdate: FixedUpdate(); break;
                case Callback.Update: Update(); break;
                case Callback.LateUpdate: LateUpdate(); break;
                case Callback.Disable: OnDisable(); break;
                case Callback.Destroy: OnDestroy(); break;
                case Callback.ParentChanged: OnParentChanged(); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    internal void RaisePause(bool paused) => EngineLog.Guard(() => OnApplicationPause(paused));

    internal void RaiseContact(ContactPhase phase, in Contact contact, bool trigger)
    {
        try
        {
            switch (phase, trigger)
            {
                case (ContactPhase.Enter, false): OnContactEnter(contact); break;
                case (ContactPhase.Stay, false): OnContactStay(contact); break;
                case (ContactPhase.Exit, false): OnContactExit(contact); break;
                case (ContactPhase.Enter, true): OnTriggerEnter(contact.Other); break;
            }
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
        }
    }

    /// <summary>Once, when the node is first active, even if the component is disabled.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update.</summary>
    protected virtual void Start() { }

    /// <summary>Every <see cref="Time.FixedDelta"/> seconds of game time.</summary>
    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component whose Awake has run.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>The node, or one of its ancestors, has a new parent.</summary>
    protected virtual void OnParentChanged() { }

    protected virtual void OnApplicationPause(bool paused) { }

    /// <summary>A collider of this node's <see cref="Body"/> has begun to overlap another.</summary>
    protected virtual void OnContactEnter(Contact contact) { }

    protected virtual void OnContactStay(Contact contact) { }

    protected virtual void OnContactExit(Contact contact) { }

    /// <summary>Takes the place of the contact callbacks when either collider is a trigger.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
}
