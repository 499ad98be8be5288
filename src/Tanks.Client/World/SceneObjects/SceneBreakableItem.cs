namespace Tanks.Client.World;

/// <summary>A scene object that a tank or a shell breaks.</summary>
public sealed class SceneBreakableItem : SceneObjItemBase
{
    public override void InitSceneObjectMono(SceneObjectMono mono)
    {
        base.InitSceneObjectMono(mono);
        ObjType = EInitObjType.EIOT_BreakableObj;
    }

    public override void CollTriggerEffect() => mSceneObjMono.OrNull()?.TriggerColEffect();

    public override void EndEffect() => mSceneObjMono.OrNull()?.EndColEffect();
}
