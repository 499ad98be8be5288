namespace Tanks.Client.Combat;

/// <summary>Reads tuning values for which the code has a default.</summary>
internal static class GameParams
{
    public static float ValueOr(this EGameParam param, float fallback) =>
        CTableManagerSys.GetAllGameParam(param) is var value && value != float.Epsilon ? value : fallback;
}
