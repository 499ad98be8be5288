namespace Tanks.EndToEnd.Robust;

/// <summary>Damaged copies of good input, drawn from a fixed seed so that a failure comes back on the next run.</summary>
internal static class Mutations
{
    /// <summary>Sizes and counts that readers are tempted to believe.</summary>
    private static readonly uint[] Boasts = [0, 1, 0x7F, 0xFF, 0xFFFF, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF];

    public static IEnumerable<byte[]> Of(byte[] good, int count, int seed = 15)
    {
        var random = new Random(seed);
        for (var i = 0; i < count; i++) yield return Mutate(good, random);
    }

    public static IEnumerable<string> Of(string good, int count, int seed = 15) =>
        Of(System.Text.Encoding.UTF8.GetBytes(good), count, seed).Select(bytes => System.Text.Encoding.UTF8.GetString(bytes));

    /// <summary>What a reader that holds on to nothing may allocate for a damaged input of this size.</summary>
    public static long AllocationBound(int inputLength) => 1024L * inputLength + (16 << 20);

    /// <summary>Runs a read and holds what it allocated against <see cref="AllocationBound"/>.</summary>
    public static void Bounded(byte[] input, Action read, string what = "")
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        read();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(allocated <= AllocationBound(input.Length), $"Reading {input.Length} bytes {what} allocated {allocated}.");
    }

    private static byte[] Mutate(byte[] good, Random random)
    {
        var bytes = new List<byte>(good);
        for (int edits = random.Next(1, 4), edit = 0; edit < edits; edit++)
        {
            var at = bytes.Count == 0 ? 0 : random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0 when bytes.Count > 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when bytes.Count > 0:
                    bytes[at] = (byte)random.Next(256);
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    bytes.InsertRange(at, Enumerable.Range(0, random.Next(1, 9)).Select(_ => (byte)random.Next(256)));
                    break;
                case 4 when bytes.Count > 0:
                    var length = random.Next(1, Math.Min(64, bytes.Count - at) + 1);
                    bytes.InsertRange(at, bytes.GetRange(at, length));
                    break;
                default:
                    var boast = BitConverter.GetBytes(Boasts[random.Next(Boasts.Length)]);
                    for (var i = 0; i < boast.Length && at + i < bytes.Count; i++) bytes[at + i] = boast[i];
                    break;
            }
        }

        return [.. bytes];
    }
}
