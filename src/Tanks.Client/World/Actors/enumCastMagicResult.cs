namespace Tanks.Client.World;

/// <summary>The outcome of <see cref="gsNpc.CastMagic"/>.</summary>
public enum enumCastMagicResult
{
    eCastMagicResult_Succeeded = 0,
}
