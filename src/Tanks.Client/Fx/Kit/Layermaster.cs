namespace Tanks.Client.Fx;

/// <summary>The shared material copies of one sort layer.</summary>
public sealed class Layermaster
{
    /// <summary>A copy and the number of layers that use it.</summary>
    public sealed class maters(Material copy)
    {
        public Material themat = copy;
        public int countoflayer;
    }

    /// <summary>The copies by source material.</summary>
    public readonly Dictionary<Material, maters> layergroup = [];

    /// <summary>How many layers hold one of the copies.</summary>
    public int counts;

    public Material SendMat(int sortlayer, Material mater)
    {
        if (!layergroup.TryGetValue(mater, out var shared))
        {
            layergroup[mater] = shared = new maters(CopyWithQueue(mater, mater.Queue + sortlayer));
        }

        shared.countoflayer++;
        return shared.themat;
    }

    /// <returns>Whether the whole sort layer is out of use.</returns>
    public bool checkDelet(Material mate)
    {
        if (layergroup.TryGetValue(mate, out var shared) && --shared.countoflayer <= 0)
        {
            shared.themat.Destroy();
            layergroup.Remove(mate);
        }

        return counts <= 0;
    }

    public void DestroyAll()
    {
        foreach (var shared in layergroup.Values) shared.themat.Destroy();
    }

    public void RefreshMat()
    {
        foreach (var (source, shared) in layergroup)
        {
            var stale = shared.themat;
            shared.themat = CopyWithQueue(source, stale.Queue);
            stale.Destroy();
        }
    }

    private static Material CopyWithQueue(Material source, int queue)
    {
        var copy = source.Copy();
        copy.Queue = queue;
        return copy;
    }
}
