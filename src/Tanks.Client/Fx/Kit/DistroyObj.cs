namespace Tanks.Client.Fx;

/// <summary>Removes a spawned object when its time is up.</summary>
public sealed class DistroyObj : Component
{
    public void DestrThis(float timeD) => Node.Destroy(timeD);
}
