namespace Tanks.Client.Fx;

/// <summary>Lets all layers with the same material and sort layer share one copy of it with a raised render queue.</summary>
public static class MX_RENDERQ_MASTER
{
    public static readonly Dictionary<int, Layermaster> layerlist = [];

    static MX_RENDERQ_MASTER() => EngineLoop.Stopped += RemoveAll;

    public static Material GetMat(int sortlayer, Material sharedmat)
    {
        if (!layerlist.TryGetValue(sortlayer, out var master)) layerlist[sortlayer] = master = new Layermaster();
        master.counts++;
        return master.SendMat(sortlayer, sharedmat);
    }

    /// <summary>Gives back one use of the copy of a source material.</summary>
    public static void RemoveMats(int sortLayer, Material mate)
    {
        if (!layerlist.TryGetValue(sortLayer, out var master)) return;
        master.counts--;
        if (master.checkDelet(mate)) layerlist.Remove(sortLayer);
    }

    public static void RemoveAll()
    {
        foreach (var master in layerlist.Values) master.DestroyAll();
        layerlist.Clear();
    }

    /// <summary>Makes every copy anew from its source. Renderers keep the old copies.</summary>
    public static void RefreshAll()
    {
        foreach (var master in layerlist.Values) master.RefreshMat();
    }
}
