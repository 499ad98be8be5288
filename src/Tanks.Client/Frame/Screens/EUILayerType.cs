namespace Tanks.Client.Frame;

/// <summary>The layer of a screen.</summary>
public enum EUILayerType
{
    EULT_None,
    EULT_First,
    EULT_eSecond,
    EULT_eFloat,
}
