namespace Tanks.Client.World;

/// <summary>An object that lies on the map, shown as a flat picture.</summary>
public sealed class CItem : gsSceneObject
{
    // The seconds of a drop's rise, pause and fall.
    public const float mDropUpTime = 0.15f;
    public const float mDropStayTime = 0.05f;
    public const float mDropDownTime = 0.3f;

    // The pick rules that look at the owner.
    internal const byte PickByUser = 2;
    internal const byte PickByCountry = 5;

    private const string PictureFolder = "UITexture/Icon/2/";
    private const float PixelsPerUnit = 100;
    private const uint AutoPickupAgeMs = 2000;

    /// <summary>Money lies in a heap whose picture depends on the amount.</summary>
    private static readonly (uint Least, uint Picture)[] MoneyHeaps = [(1000, 50002), (300, 50001), (0, 50000)];

    public enumState m_State;
    public bool m_CanPickup;

    // In engine milliseconds.
    public uint m_CreateTime;
    public uint m_LastSendPickCmdTime;
    public uint m_LastTryPickTime;

    private ObjectBase? m_pObjectBase;
    private uint m_dwCount;

    /// <summary>A user id or a country id, by the pick rule; 0 for nobody.</summary>
    private uint m_dwOwner;

    /// <summary>A diameter in grids.</summary>
    private uint m_byPickRange;

    private uint m_byPickType;
    private SceneObject? mObjectAni;
    private MeshRenderer? mSpriterender;
    private Texture? mImage;
    private float mDepth;
    private Vector2 mDropCenter;

    /// <summary>The engine time until which it is not drawn.</summary>
    private float mfDelay;

    private bool m_bDisplay;
    private bool mCanFly = true;

    public enum enumState
    {
        State_Static = 0,
        State_Up = 1,
        State_Down = 2,
    }

    /// <summary>Takes the server's record. The item is shown whatever <paramref name="display"/> says.</summary>
    public void SetAttrib(Vector2 centre, stMapObjectData data, bool drop, float delay, bool display)
    {
        (m_dwOwner, m_byPickRange, m_byPickType) = (data.dwOwner, data.pickRange, data.pickType);
        m_bDisplay = mCanFly = true;
        if (CTableManagerSys.GetObjectBase(data.dwObjectID) is not { } row) return;

        bool isNewKind = row != m_pObjectBase;
        (m_dwID, m_pObjectBase, m_dwCount) = (data.dwMapObjectTempID, row, data.wdNumber);
        SetName(row.strName);
        mfDelay = Time.Now + delay;
        mDropCenter = MainSceneSys.GridCenterToPixelPos(centre);
        UpdateGridPosition(new Vector2(data.x, data.y));
        if (isNewKind) ResetImage();
        m_State = drop ? enumState.State_Up : enumState.State_Static;
    }

    public void ResetImage()
    {
        if (m_pObjectBase is null) return;
        uint picture = m_pObjectBase.dwID == CTableManagerSys.OBJECT_MONEY
            ? Array.Find(MoneyHeaps, heap => m_dwCount >= heap.Least).Picture
            : m_pObjectBase.dwGroundPic;
        mImage = ScatterTexureManager.Instance.GetTexture(PictureFolder + picture);
    }

    public void Run(long elapsed) { }

    public override void Draw()
    {
        if (mImage is null || Time.Now <= mfDelay) return;
        if (mSpriterender.OrNull() is { } sprite)
        {
            sprite.Node.Position = sprite.Node.Position with { Z = mDepth };
            return;
        }
        _CreateSprite(mImage);
        PlayUp();
    }

    public void PlayUp() => _Advance(enumState.State_Up, enumState.State_Down);

    public void OnUpFinish() => PlayDown();

    public void PlayDown() => _Advance(enumState.State_Down, enumState.State_Static);

    public override void SetDepth(float depth) => mDepth = depth;

    public int GetWidth() => mImage?.Width ?? 0;

    public int GetHeight() => mImage?.Height ?? 0;

    public bool InScreen() => true;

    public uint GetItemObjectType() => m_pObjectBase?.dwType ?? InvalidID;

    public uint GetBaseID() => m_pObjectBase?.dwID ?? InvalidID;

    public uint GetPicID() => m_pObjectBase?.dwItemPic ?? 0;

    public uint GetDropPicID() => m_pObjectBase?.dwGroundPic ?? 0;

    public ushort GetLightCross() => m_pObjectBase?.wdLingtCross ?? 0;

    public uint GetOwner() => m_dwOwner;

    public void LoseOwner() => m_dwOwner = 0;

    public byte GetPickType() => (byte)m_byPickType;

    /// <summary>The radius in grids. A diameter of 0 sets no limit.</summary>
    public int GetPickRange() => m_byPickRange == 0 ? int.MaxValue : (int)(m_byPickRange - 1) / 2;

    public bool ShouldAutoPickup() => m_bDisplay && CGameTime.xtimeGetTime() - m_CreateTime > AutoPickupAgeMs;

    public void DeleteObject()
    {
        mSpriterender?.Mesh?.Destroy();
        mSpriterender?.Material?.Destroy();
        mObjectAni.OrNull()?.DestroyNow();
        (mObjectAni, mSpriterender) = (null, null);
    }

    public void OnRemove() => m_bDeleted = true;

    public void FlyToBag(bool atOnce) { }

    internal void _FlyToBag(bool atOnce)
    {
        if (mCanFly && !m_CanPickup) (mCanFly, m_bDeleted) = (false, true);
    }

    private void _Advance(enumState from, enumState to)
    {
        if (mObjectAni.IsAlive() && m_State == from) m_State = to;
    }

    private void _CreateSprite(Texture image)
    {
        DeleteObject();
        var size = new Vector2(image.Width, image.Height);
        mObjectAni = new SceneObject($"object_{m_dwID}")
        {
            LocalScale = new Vector3(PixelsPerUnit),
            Position = new Vector3(mDropCenter.X - size.X / 2, size.Y / 2 - mDropCenter.Y, mDepth),
        };

        // The picture hangs from its top left corner.
        var (right, bottom) = (size.X / PixelsPerUnit, -size.Y / PixelsPerUnit);
        var quad = Mesh.Quad();
        quad.SetPositions(stackalloc Vector3[] { new(0, bottom, 0), Vector3.Zero, new(right, 0, 0), new(right, bottom, 0) });
        var material = new Material("Unlit/Alpha") { MainTexture = image };
        mSpriterender = mObjectAni.Add(new MeshRenderer { Mesh = quad, Material = material, CastShadows = false });
    }
}
