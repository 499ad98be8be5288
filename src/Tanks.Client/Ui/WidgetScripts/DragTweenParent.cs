namespace Tanks.Client.Ui;

/// <summary>
/// A wheel of four items that a drag or a click turns. Slot 1 is above, 2 in front, 3 below and 4 behind; the arrays go by
/// slot, so their entry 0 is not used. With fewer than four items the wheel does nothing.
/// </summary>
public sealed class DragTweenParent : Component
{
    private const int SlotCount = 4;

    // Indices into the item list: each is its slot less 1.
    private const int Above = 0;
    private const int Front = 1;
    private const int Below = 2;
    private const int Behind = 3;

    // From the back: an item's own hit area, its picture, the rank's background, texts, and the shade over all of them.
    private const int HitAreaDepth = 155;
    private const int PictureDepth = 158;
    private const int RankBackgroundDepth = 159;
    private const int TextDepth = 160;
    private const int SpriteDepth = 161;
    private const int BehindDepthLoss = 10;

    /// <summary>The pixels that a single drag event has to cover to turn the wheel.</summary>
    private const float minY = 12;

    private const float Shaded = 190 / 255f;

    /// <summary>The seconds of an item's move; its tint and shade change in half of them.</summary>
    public float duaTime = 0.4f;

    /// <summary>For the scripts; the wheel does not read it.</summary>
    public float waitTime = 0.2f;

    public float[] mArrayScall = [0, 0.9f, 1, 0.9f, 0.8f];
    public Vector3[] mArrayPos = [Vector3.Zero, new(310, 100, 0), new(275, -24, 0), new(310, -148, 0), new(355, -22, 0)];
    public Color[] mArrayColor = [Color.Black, Color.Black, Color.White, Color.Black, Color.Black];
    public float[] mArrayAlpha = [0, Shaded, 0, Shaded, Shaded];

    // The degrees by which the two decorative wheels follow a turn downwards.
    public float SmallOnceangle = -60;
    public float BigOnceangle = 25;

    /// <summary>In the order of their slots, once the wheel has started.</summary>
    public List<Widget> itemList = [];

    public RotationTween? smallTween;
    public RotationTween? bigTween;
    public Widget? rankBG;
    public Widget? sprRank;
    public Widget? labelRank;

    /// <summary>A drag has turned the wheel; further drags wait for the end of that turn.</summary>
    private bool isDraging;

    private bool isTruning;

    private bool IsComplete =>
        itemList.Count >= SlotCount && itemList.TrueForAll(item => item.IsAlive()) && IsSlot(SlotCount);

    public bool isCheLunTruning() => isTruning;

    /// <summary>A click on the item above or below brings it to the front, also during a turn.</summary>
    public void OnDrag(SceneObject? go)
    {
        if (!IsComplete || go?.Get<Widget>() is not { } item) return;
        if (item == itemList[Above]) MoveDown(duaTime, true);
        else if (item == itemList[Below]) MoveUp(duaTime, true);
    }

    public void OnDrag(float deltaY)
    {
        if (isDraging || MathF.Abs(deltaY) < minY || !IsComplete) return;
        isDraging = true;
        if (deltaY > 0) MoveUp(duaTime, true);
        else MoveDown(duaTime, true);
    }

    public void MoveDown(float time, bool turn) => Turn(+1, time);

    public void MoveUp(float time, bool turn) => Turn(-1, time);

    /// <summary>Puts the item of the current game type in front.</summary>
    public void SetChildByType()
    {
        int? slotsOn = LuaScriptMgr.Instance.CallLuaFunction(ScriptCalls.GetGameType) switch
        {
            [2.0, ..] => 1,
            [4.0, ..] => 3,
            [6.0, ..] => 2,
            _ => null,
        };
        if (slotsOn is null || !IsComplete) return;

        Rotate(slotsOn.Value);
        for (int index = 0; index < SlotCount; index++) SetByNoTween(itemList[index], index + 1);
        OnTweenFinished(null);
    }

    public void SetByNoTween(Widget wid, int nowpos)
    {
        if (!IsSlot(nowpos)) return;
        var item = wid.Node;
        (item.LocalPosition, item.LocalScale) = (mArrayPos[nowpos], new Vector3(mArrayScall[nowpos]));
        item.GetInChildren<ColorTween>()?.Node.GetInChildren<Picture>()?.Color = mArrayColor[nowpos];
        item.GetInChildren<AlphaTween>()?.Node.GetInChildren<Sprite>()?.Alpha = mArrayAlpha[nowpos];
    }

    public void TweenMoveTo(Widget wid, int from, int to)
    {
        if (!IsSlot(from) || !IsSlot(to)) return;
        var item = wid.Node;
        var (move, scale) = (item.GetOrAdd<PositionTween>(), item.GetOrAdd<ScaleTween>());
        (move.From, move.To) = (mArrayPos[from], mArrayPos[to]);
        (scale.From, scale.To) = (new Vector3(mArrayScall[from]), new Vector3(mArrayScall[to]));
        move.Restart(duaTime);
        scale.Restart(duaTime);

        if (item.GetInChildren<ColorTween>() is { } tint)
        {
            (tint.From, tint.To) = (mArrayColor[from], mArrayColor[to]);
            tint.Restart(duaTime / 2);
        }
        if (item.GetInChildren<AlphaTween>() is { } shade)
        {
            (shade.From, shade.To) = (mArrayAlpha[from], mArrayAlpha[to]);
            shade.Restart(duaTime / 2);
        }
    }

    /// <summary>Ends a turn: puts the depths in order, and lets only the front item's picture be clicked and shine.</summary>
    public void OnTweenFinished(object? val)
    {
        isTruning = isDraging = false;
        if (!IsComplete) return;

        foreach (var widget in itemList.SelectMany(WidgetsOf)) widget.Depth = DepthOf(widget);
        for (int index = Above; index <= Below; index++)
        {
            var item = itemList[index].Node;
            item.GetInChildren<Picture>()?.Node.Get<BoxCollider>()?.Enabled = index == Front;
            item.GetInChildren<SpriteAnimation>(includeInactive: true)?.Node.Active = index == Front;
        }
        rankBG?.Depth = RankBackgroundDepth;
        sprRank?.Depth = TextDepth;
        labelRank?.Depth = TextDepth;
        SendBehind(itemList[Behind]);
    }

    protected override void Start() => SetChildByType();

    private static List<Widget> WidgetsOf(Widget item) => item.Node.GetAllInChildren<Widget>(includeInactive: true);

    private static int DepthOf(Widget widget)
    {
        if (widget.Node.Get<BoxCollider>() is not null) return widget is Picture ? PictureDepth : HitAreaDepth;
        return widget is Sprite ? SpriteDepth : TextDepth;
    }

    private static void SendBehind(Widget item)
    {
        foreach (var widget in WidgetsOf(item)) widget.Depth -= BehindDepthLoss;
    }

    private static void Spin(RotationTween? wheel, float degrees, float seconds)
    {
        if (!wheel.IsAlive()) return;
        wheel.From = wheel.Node.LocalEulerAngles;
        wheel.To = wheel.From + new Vector3(0, 0, degrees);
        wheel.Restart(seconds);
    }

    private static int Wrap(int index) => (index + SlotCount) % SlotCount;

    private bool IsSlot(int slot) =>
        slot > 0 && slot < mArrayPos.Length && slot < mArrayScall.Length
        && slot < mArrayColor.Length && slot < mArrayAlpha.Length;

    /// <summary>Moves every item that many slots on in the list.</summary>
    private void Rotate(int slots)
    {
        var before = itemList.ToArray();
        for (int index = 0; index < SlotCount; index++) itemList[Wrap(index + slots)] = before[index];
    }

    private void Turn(int direction, float seconds)
    {
        if (!IsComplete) return;
        Rotate(direction);
        SendBehind(itemList[Behind]);
        for (int index = 0; index < SlotCount; index++)
        {
            TweenMoveTo(itemList[index], Wrap(index - direction) + 1, index + 1);
            itemList[index].Node.Get<PositionTween>()!.onSelfFinish = index == Front ? OnTweenFinished : null;
        }
        Spin(smallTween, direction * SmallOnceangle, seconds);
        Spin(bigTween, direction * BigOnceangle, seconds);
        isTruning = true;
    }
}
