namespace Tanks.Lua;

/// <summary>How well a script value suits a parameter; the overload with the best sum is called.</summary>
internal enum Fit
{
    None,
    Anything,
    Converted,
    Exact,
}
