namespace Tanks.Client.Ui;

/// <summary>What the screens share: the count of closes, the item and digit templates, easing curves and styles.</summary>
public static partial class CUIUtility
{
    public const string cUICommonItemPerfabPath50 = "UI/CommonCtrl/CommonItem50";
    public const string cUICommonItemPerfabPath80 = "UI/CommonCtrl/CommonItem80";
    public const string cUICommonItemPerfabPath100 = "UI/CommonCtrl/CommonItem100";
    public const string cUICommonNumPerfabPath = "UI/CommonCtrl/CommonNum";

    private const int ClosesPerRelease = 8;

    public static readonly Curve mShinkOpen = new(
        new(0, 0.0023f), new(0.4909f, 0.9609f, 1.8093f, 1.8093f), new(0.7305f, 0.9971f, -0.2561f, -0.2561f),
        new(1, 1, 0.1527f, 0.1527f));

    public static readonly Curve mShinkClose = new(
        new(0, 0), new(0.2229f, 0.0275f, -0.2134f, -0.2134f), new(0.5071f, -0.0273f, 0.1876f, 0.1876f), new(1, 1, 2, 2));

    public static readonly Curve mScaleInCurve = new(new(0, 0, 1, 1), new(1, 1));
    public static readonly Curve mScaleOutCurve = new(new(0, 0), new(1, 1, 2, 2));

    private static Template? cCommonItemPrefab50, cCommonItemPrefab80, cCommonItemPrefab100, cCommonNumPrefab;

    static CUIUtility() => EngineLoop.Stopped += () =>
    {
        cCommonItemPrefab50 = cCommonItemPrefab80 = cCommonItemPrefab100 = cCommonNumPrefab = null;
        (mCloseTime, msWidgetAnimClip, msWidgetClickAudio) = (0, null, null);
    };

    /// <summary>The screens closed since unused assets were last released.</summary>
    public static int mCloseTime { get; private set; }

    /// <summary>Counts a screen's close. Every eighth one releases the assets that are no longer in use.</summary>
    public static void HandleUiClose()
    {
        if (++mCloseTime < ClosesPerRelease) return;
        AssetPackage.ReleaseUnusedAssets();
        mCloseTime = 0;
    }

    public static void ResetUiUnloadFlag() => mCloseTime = 0;

    // Nothing has to happen at these moments.
    public static void HandleUiOpen() { }
    public static void DoTaskCloseWindow() { }
    public static void MutexInstanceWindow() { }
    public static void MutexHeroListWindow() { }

    public static Template? GetCommonItemPrefab50() => cCommonItemPrefab50 ??= Load(cUICommonItemPerfabPath50);
    public static Template? GetCommonItemPrefab80() => cCommonItemPrefab80 ??= Load(cUICommonItemPerfabPath80);
    public static Template? GetCommonItemPrefab100() => cCommonItemPrefab100 ??= Load(cUICommonItemPerfabPath100);
    public static Template? GetCommonNumPrefab() => cCommonNumPrefab ??= Load(cUICommonNumPerfabPath);

    public static SceneObject? InstCommonItemPrefab50() => GetCommonItemPrefab50()?.Instantiate();
    public static SceneObject? InstCommonItemPrefab80() => GetCommonItemPrefab80()?.Instantiate();
    public static SceneObject? InstCommonItemPrefab100() => GetCommonItemPrefab100()?.Instantiate();
    public static SceneObject? InstCommonNumPrefab() => GetCommonNumPrefab()?.Instantiate();

    /// <summary>
    /// Shows a number as a row of digit sprites under a parent. The list is reused, and grows or shrinks to fit.
    /// </summary>
    public static void BuildCommonNumSprites(SceneObject? parent, List<Sprite?>? sprites, uint number, bool center)
    {
        if (!parent.IsAlive() || sprites is null || GetCommonNumPrefab() is null) return;
        string digits = $"{number}";
        while (sprites.Count < digits.Length) sprites.Add(null);
        foreach (var spare in sprites[digits.Length..]) spare?.Node.Destroy();
        sprites.RemoveRange(digits.Length, sprites.Count - digits.Length);

        int width = 0;
        for (int i = 0; i < digits.Length; i++)
        {
            var sprite = sprites[i] = sprites[i].OrNull() ?? InstCommonNumPrefab()!.GetOrAdd<Sprite>();
            sprite.Node.SetParent(parent);
            sprite.SpriteName = $"num{digits[i]}";
            sprite.MakePixelPerfect();
            sprite.Node.LocalScale = Vector3.One;
            width += sprite.Width;
        }

        float x = center ? -width / 2f : 0;
        foreach (var sprite in sprites)
        {
            sprite!.Node.LocalPosition = new Vector3(x + sprite.Width / 2, 0, parent.LocalPosition.Z + 1);
            x += sprite.Width;
        }
    }

    /// <summary>Where a point of the world's x-y plane shows, in units of the interface from the middle of the screen.</summary>
    public static Vector3 UIToScreenPos(Camera? sceneCam, UiRoot? root, Vector3 pos)
    {
        if (!sceneCam.IsAlive() || !root.IsAlive()) return Vector3.Zero;
        var pixel = sceneCam.WorldToScreen(pos with { Z = 0 }).AsVector2();
        return new Vector3((pixel - Screen.Size / 2) * root.PixelSizeAdjustment, 0);
    }

    private static Template? Load(string path) => BuiltInAssets.Load<Template>(path);
}
