namespace Tanks.Client.World;

/// <summary>An object that vanishes in an effect, like a crate.</summary>
public sealed class SceneObjTriggerAddEffect : SceneObjTriggerBase
{
    public override ESceneObjTriggerType GetTriggerType() => ESceneObjTriggerType.ESOT_AddEffect;

    public override void EndRealEffect() => Node.Destroy();

    protected override void Break() => Node.Destroy(DeleteDelayTime);
}
