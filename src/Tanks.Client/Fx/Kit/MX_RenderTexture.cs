using System.Collections;

namespace Tanks.Client.Fx;

/// <summary>Runs a drawing task that its user hands it before its first frame.</summary>
public sealed class MX_RenderTexture : Component
{
    public delegate IEnumerator RenderMethod();

    public RenderMethod? rend { get; set; }

    protected override void Start()
    {
        if (rend is not null) StartTask(rend());
    }
}
