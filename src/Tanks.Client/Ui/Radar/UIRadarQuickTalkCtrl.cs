namespace Tanks.Client.Ui;

/// <summary>The ripple on the radar icon of a friend who sends a quick chat.</summary>
public sealed class UIRadarQuickTalkCtrl : CBaseUICtrl
{
    public SceneObject[] QuickTalkAnimObjs = [];

    public List<Tween> QuickTalkAnimList { get; } = [];

    /// <summary>Seconds until the last tween ends.</summary>
    public float DurationTime { get; private set; }

    public float CurPlayedTime { get; set; }

    public void ResetAllData() => CurPlayedTime = 0;

    internal void Play()
    {
        foreach (var tween in QuickTalkAnimList) tween.Restart();
    }

    protected override void Awake()
    {
        QuickTalkAnimList.AddRange(QuickTalkAnimObjs.SelectMany(node => node.Components.OfType<Tween>()));
        foreach (var tween in QuickTalkAnimList) DurationTime = MathF.Max(DurationTime, tween.Duration + tween.Delay);
    }
}
