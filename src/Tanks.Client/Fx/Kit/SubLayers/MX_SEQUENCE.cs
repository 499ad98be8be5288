namespace Tanks.Client.Fx;

/// <summary>Flips through a sheet of frames, row by row from the top left.</summary>
public sealed class MX_SEQUENCE : UvSubLayer
{
    public int Xcount = 4;
    public int Ycount = 4;
    public bool stopAtEnd = true;

    /// <summary>Passes through the sheet in one <see cref="MX_SUB_LAYER.Lasttime"/>.</summary>
    public float CycalCount = 1;

    /// <summary>Play backwards.</summary>
    public bool Invent;

    /// <summary>The bottom left corner of each cell.</summary>
    private readonly List<Vector2> povit = [];

    public override void DoAwake()
    {
        base.DoAwake();
        if (povit.Count > 0) ShowCell(0);
    }

    protected override void Capture()
    {
        base.Capture();
        getList();
    }

    protected override void Animate(float curveTime)
    {
        int cells = povit.Count;
        if (cells == 0) return;
        int cell = stopAtEnd && curveTime > 1 ? cells - 1 : Math.Max((int)(CycalCount * curveTime * cells), 0) % cells;
        ShowCell(Invent ? cells - 1 - cell : cell);
    }

    private void getList()
    {
        for (int row = Ycount - 1; row >= 0; row--)
        {
            for (int column = 0; column < Xcount; column++) povit.Add(new Vector2(column, row) / new Vector2(Xcount, Ycount));
        }
    }

    private void ShowCell(int cell) => ShowUvs(Vector2.One / new Vector2(Xcount, Ycount), povit[cell]);
}
