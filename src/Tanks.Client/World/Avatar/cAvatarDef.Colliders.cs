/*
 * Sorts the template's boxes by tag into armour, wreck and body boxes, and passes on what physics
 * reports. Contacts that begin or last go to the owning avatar with the other tank, or with null
 * for an obstacle without a body; contacts that end are removed there. New contacts and triggers
 * are also tested for breakable scene objects. The visibility and wreck flags decide which hit
 * boxes are on.
 */
namespace Tanks.Client.World;

// The tank's boxes, and what physics reports about them.
public sealed partial class cAvatarDef
{
    private readonly List<BoxCollider> mTankPartCollider = [];
    private BoxCollider? mTankBox;
    private BoxCollider? mDeathBox;

    public Body? PropRigBody { get; private set; }

    public BoxCollider? GetTankCollider() => mTankBox;

    public void EnableTankCollide(bool enable) => mTankBox?.Enabled = enable;

    public void ShowTankDeathCollider(bool show) => mDeathBox?.Enabled = show;

    public void ShowTanPartCollider(bool show) => EnableTankPartCollide(show);

    public void EnableTankPartCollide(bool enable)
    {
        foreach (var box in mTankPartCollider) box.Enabled = enable;
    }

    protected override void OnContactEnter(Contact contact)
    {
        _UpdateCollideAvatarDef(contact);
        _CheckAvatarTriggerOther(contact.Other);
    }

    protected override void OnContactStay(Contact contact) => _UpdateCollideAvatarDef(contact);

    protected override void OnContactExit(Contact contact) => PropOwnerAvatar?.RemoveCollideAvatar(contact);

    protected override void OnTriggerEnter(Collider other) => _CheckAvatarTriggerOther(other);

    /// <summary>
    /// A hidden tank has neither kind on, a visible one either its armour or its wreck box. Call it
    /// after changing either flag.
    /// </summary>
    private void RefreshHitBoxes()
    {
        EnableTankPartCollide(mRendererVisible && !mIsWreck);
        ShowTankDeathCollider(mRendererVisible && mIsWreck);
    }

    // The body moves nothing: it only makes physics report the tank's contacts.
    private void _InitRidibody() => PropRigBody = Node.Add<Body>();

    private void _InitTankCollider()
    {
        BoxCollider? bodyShape = null;
        foreach (var box in mTankCollider)
        {
            switch (box.Node.Tag)
            {
                case LayerHelper.cTagTankDeathCollider:
                    mDeathBox = box;
                    break;
                case LayerHelper.cTagTankMainCollider:
                    bodyShape = box;
                    break;
                case LayerHelper.cTagTankQianJia or LayerHelper.cTagTankCeJia or LayerHelper.cTagTankHouJia:
                    mTankPartCollider.Add(box);
                    // Turret armour has to turn with the turret, so it moves under that node while
                    // keeping its place in the world.
                    if (box.Node.Name.Contains("PaoTai")) box.Node.SetParent(mRealPaoTaiTF, keepWorldPose: true);
                    break;
            }
        }

        // Without a body box mTankBox stays null, and EnableTankCollide does nothing.
        if (bodyShape == null) return;

        // The template's box only gives the size: the real one sits on the root, whose layer tells the player from others.
        mTankBox = Node.Add<BoxCollider>();
        mTankBox.Size = bodyShape.Node.LocalScale;
        // Lifts the box by half its height so that its bottom lies at the root: a height of 2 puts
        // the centre at 1.
        mTankBox.Center = new Vector3(0, mTankBox.Size.Y * 0.5f, 0);
        bodyShape.DestroyNow();
    }

    private void _UpdateCollideAvatarDef(Contact contact)
    {
        int layer = contact.Other.Node.Layer;
        if (PropOwnerAvatar == null || layer == LayerHelper.TerrainLayer || layer == LayerHelper.SceneInitObjLayer) return;

        // Null marks an obstacle that is no tank. A body without an owned cAvatarDef, or this
        // tank's own, is ignored.
        if (contact.Other.Body is not { } body)
            PropOwnerAvatar.UpdateCollideAvatar(null, contact);
        else if (body.Node.Get<cAvatarDef>() is { PropOwnerAvatar: { } other } def && def != this)
            PropOwnerAvatar.UpdateCollideAvatar(other, contact);
    }

    // Only the client that steers a tank reports what it breaks.
    private void _CheckAvatarTriggerOther(Collider other)
    {
        if (other.Node.Layer != LayerHelper.SceneInitObjLayer || mOwnerCharacter == null || PropOwnerAvatar == null) return;
        // The offset points from the tank to the object.
        if (mOwnerCharacter.IsMainRole() || mOwnerCharacter.GetIsSelfCtrlSight())
            SceneObjSys.Instance.TankTriggerObj(other, other.Node.Position - PropOwnerAvatar.GetAvatarPos());
    }
}
