namespace Tanks.Client.Ui;

/// <summary>The number type of a tunable value.</summary>
public enum EParamType
{
    EPT_Int = 1,
    EPT_UInt = 2,
    EPT_Float = 3,
}
