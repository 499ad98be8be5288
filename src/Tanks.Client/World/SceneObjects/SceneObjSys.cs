namespace Tanks.Client.World;

/// <summary>
/// The breakable objects of a battle map. Clients and server name an object by its place among the breakable children of
/// <see cref="mSceneObjPath"/>. Breaks are queued and spread over frames, so that a long list does not stall one.
/// </summary>
public sealed class SceneObjSys : GameSystem<SceneObjSys>
{
    public const string mSceneObjPath = "SceneRoot/SceneObject/InitObject";

    private const float SecondsBetweenBreaks = 0.02f;

    private readonly Dictionary<uint, SceneObjItemBase> mSceneObjDic = [];

    /// <summary>Objects to break now, touched here or broken elsewhere.</summary>
    private readonly Queue<uint> mTriggerList = [];

    /// <summary>Objects that were broken before this client joined.</summary>
    private readonly Queue<uint> mBreakList = [];

    /// <summary>A list of broken objects that came before the map had loaded.</summary>
    private stTankMapBreakListClientCmd? triggercmd;

    private float mLastUpdateTime;
    private bool HaveInited;

    public override void SysUpdate()
    {
        if (Time.Now - mLastUpdateTime < SecondsBetweenBreaks) return;

        if (mTriggerList.TryDequeue(out uint id)) TriggerObjByID(id);
        else if (mBreakList.TryDequeue(out id)) EndTriggerObjByID(id);
        else return;
        mLastUpdateTime = Time.Now;
    }

    public override void SysFinalize()
    {
        ClearAllSceneObj();
        SceneObjItemBase.ResetGuid();
        base.SysFinalize();
    }

    public override void ClearSysData() => ClearAllSceneObj();

    /// <summary>Collects the objects of the map that has just loaded.</summary>
    public void InitSceneObj()
    {
        foreach (var child in Scenes.Find(mSceneObjPath)?.Children ?? [])
        {
            if (child.Get<SceneObjectMono>() is { InitObjType: EInitObjType.EIOT_BreakableObj } mono) CreateSceneInitObj(mono);
        }

        HaveInited = true;
        if (triggercmd != null) SetBreakObjList(triggercmd);
    }

    public void ClearAllSceneObj()
    {
        mTriggerList.Clear();
        mBreakList.Clear();
        mSceneObjDic.Clear();
        triggercmd = null;
        HaveInited = false;
    }

    /// <summary>Another client broke an object.</summary>
    public void SetBreakObjItem(stTankMapBreak cmd)
    {
        // The sender has scaled the direction already.
        mSceneObjDic.GetValueOrDefault(cmd.id)?.SetScaledColliderDir(new Vector3(cmd.directionX, 0, cmd.directionZ));
        mTriggerList.Enqueue(cmd.id);
    }

    /// <summary>The objects that were broken before this client joined the battle.</summary>
    public void SetBreakObjList(stTankMapBreakListClientCmd cmd)
    {
        if (cmd.num == 0) return;
        if (!HaveInited)
        {
            triggercmd = cmd;
            return;
        }

        foreach (var broken in cmd.data)
        {
            if (!mSceneObjDic.TryGetValue(broken.id, out var item)) continue;
            item.SetColliderDir(new Vector3(broken.directionX, 0, broken.directionZ));
            mBreakList.Enqueue(broken.id);
        }
    }

    public void TankTriggerObj(Collider collider, Vector3 direction)
    {
        if ((collider.Node.Get<SceneObjectMono>() ?? collider.Node.Parent?.Get<SceneObjectMono>()) is not { } mono) return;
        mono.SetColliderDir(direction);
        mTriggerList.Enqueue(mono.GetOwnerGuid());
    }

    public void BulletTriggerObj(Collider collider, Vector3 direction) => TankTriggerObj(collider, direction);

    /// <summary>Breaks an object and reports it. An object breaks once: it then leaves the registry.</summary>
    public void TriggerObjByID(uint id)
    {
        if (mSceneObjDic.Remove(id, out var item)) item.ColliderSceneObj();
    }

    /// <summary>Shows an object as it lies after breaking.</summary>
    public void EndTriggerObjByID(uint id)
    {
        if (mSceneObjDic.Remove(id, out var item)) item.EndEffect();
    }

    private void CreateSceneInitObj(SceneObjectMono mono)
    {
        var item = new SceneBreakableItem();
        item.InitSceneObjectMono(mono);
        if (!mSceneObjDic.TryAdd(item.PropGuid, item)) EngineLog.Error("交互物件guid重复了： " + item.PropGuid);
    }
}
