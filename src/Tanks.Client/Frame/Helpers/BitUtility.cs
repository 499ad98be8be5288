namespace Tanks.Client.Frame;

/// <summary>The bit operations that the scripts lack. Shift counts are taken modulo 32.</summary>
public static class BitUtility
{
    public static int Bit_LShift(int n) => 1 << n;

    public static int Bit_RShift(int n) => 1 >>> n;

    public static int Bit_And(int a, int b) => a & b;

    public static int Bit_Or(int a, int b) => a | b;

    public static int Bit_Not(int n) => ~n;

    public static int Bit_NotLShift(int n) => ~Bit_LShift(n);

    public static int Bit_NotRShift(int n) => ~Bit_RShift(n);
}
