namespace Tanks.Client.Fx;

/// <summary>On the model that effects are previewed on: finds its hard points, names one, and plays its animations.</summary>
public sealed class MX_USE_Charactor : GuiComponent
{
    private const float FadeSeconds = 0.01f;

    private static readonly Vector2 LabelSize = new(500, 20);
    private static readonly Vector2 ShadowOffset = new(0, -10);
    private static readonly Vector2 TextOffset = new(-2, -12);

    public List<hardpoint> all_my_child = [];

    /// <summary>Hard points that the host has added.</summary>
    public List<hardpoint> ExtraChild = [];

    public Animator? action;
    public bool hasmotion = true;

    /// <summary>What marks the name of a hard point's node.</summary>
    public string findFG = "vr_";

    /// <summary>The mark begins the name; otherwise it ends it.</summary>
    public bool FGBG = true;

    /// <summary>The node whose name is shown.</summary>
    public SceneObject? po;

    /// <summary>The seconds of real time for which it still is.</summary>
    public float ot;

    public string actionname = "";

    /// <summary>Destroys the effects that were placed, and finds the hard points anew.</summary>
    public void inttert_list()
    {
        foreach (var point in all_my_child.Concat(ExtraChild))
        {
            point.activeFx.OrNull()?.DestroyNow();
            point.Playfx.OrNull()?.DestroyNow();
        }
        (all_my_child, ExtraChild) = ([], []);
        findAllmychild(Node);
    }

    public void findAllmychild(SceneObject node)
    {
        bool isMarked = FGBG
            ? node.Name.StartsWith(findFG, StringComparison.Ordinal)
            : node.Name.EndsWith(findFG, StringComparison.Ordinal);
        bool isEffect = node.Get<MX_FX_SYSTEM>() is not null;
        if (!isEffect && (isMarked || node.Name == Node.Name)) all_my_child.Add(new hardpoint { posi = node });
        foreach (var child in node.Children) findAllmychild(child);
    }

    public void playAction() => action?.CrossFade(actionname, FadeSeconds);

    protected override void Awake() => action = Node.Get<Animator>();

    protected override void Update()
    {
        if (po is null) return;
        ot -= Time.UnscaledDelta;
        if (ot <= 0) po = null;
    }

    protected override void OnGui(Gui gui)
    {
        if (!po.IsAlive() || Camera.Main is not { } camera) return;
        var point = Gui.Flip(camera.WorldToScreen(po.Position).AsVector2());
        string text = "←" + po.Name;
        gui.Label(BoxAt(point + ShadowOffset), text, Color.Black, bold: true);
        gui.Label(BoxAt(point + TextOffset), text, Color.Yellow, bold: true);

        static Rect BoxAt(Vector2 corner) => Rect.FromMinMax(corner, corner + LabelSize);
    }

    /// <summary>A node at which effects are previewed, with what the host has put there.</summary>
    public sealed class hardpoint
    {
        public SceneObject? posi;
        public Template? fxs;
        public SceneObject? activeFx;
        public SceneObject? Playfx;
        public SceneObject? tempFx;

        /// <summary>Whether <see cref="advSetting"/> applies.</summary>
        public bool isAdv;

        public MX_Player_comp advSetting = new();
    }
}
