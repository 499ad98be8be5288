namespace Tanks.Client.World;

// Tanks are placed, not simulated: physics only reports what they touch, and these rules decide who may move.
public partial class cAvatar
{
    private const float ContactLifeSeconds = 0.2f;
    private const float EndedContactLifeSeconds = 0.1f;
    private const float CollideRange = 10;

    private readonly List<stCollideInfo> mCollideAvatars = [];

    /// <summary>
    /// Records or refreshes a contact with another tank or, without <paramref name="other"/>, a scene obstacle.
    /// </summary>
    public void UpdateCollideAvatar(cAvatar? other, Contact contact)
    {
        int index = IndexOfContact(contact.Other);
        if (index >= 0) mCollideAvatars[index] = mCollideAvatars[index] with { mCollision = contact, mAddTime = Time.Now };
        else _AddCollideAvatar(other, contact);
    }

    /// <summary>An ended contact lingers a little, so that a tank grazing something does not judder.</summary>
    public void RemoveCollideAvatar(Contact contact)
    {
        int index = IndexOfContact(contact.Other);
        if (index < 0) return;
        float backdated = Time.Now - (ContactLifeSeconds - EndedContactLifeSeconds);
        mCollideAvatars[index] = mCollideAvatars[index] with { mAddTime = backdated };
    }

    /// <summary>Takes a push that the server reports: the tank turns and is put where the pusher left it.</summary>
    public void DealCollideAwayAvatar(Vector3 position, float yawChange, cAvatar? pusher)
    {
        RotateAvatar(yawChange, pusher);
        Stop(ToServer(position));
    }

    /// <summary>Switches the main box on only while the tank is near a position.</summary>
    public void UpdateTankCollide(Vector3 position) =>
        mAvatarDef?.EnableTankCollide(Vector3.DistanceSquared(mCurPos, position) < CollideRange * CollideRange);

    private int IndexOfContact(Collider collider)
    {
        for (int i = 0; i < mCollideAvatars.Count; i++)
        {
            if (mCollideAvatars[i].mCollision.Other == collider) return i;
        }

        return -1;
    }

    // A tank is listed once, whichever of its boxes touch. Every obstacle is listed, or a corner would have only one wall.
    private void _AddCollideAvatar(cAvatar? other, Contact contact)
    {
        foreach (var entry in mCollideAvatars)
        {
            if (other != null && entry.mAvatar == other) return;
        }

        mCollideAvatars.Add(new stCollideInfo(other, contact, Time.Now));
    }

    private void _UpdateCollectCollideAvatar()
    {
        for (int i = mCollideAvatars.Count - 1; i >= 0; i--)
        {
            if (mCollideAvatars[i].mAddTime <= Time.Now - ContactLifeSeconds) mCollideAvatars.RemoveAt(i);
        }
    }

    /// <summary>May this tank move? <paramref name="mover"/> is the tank itself, or the one that pushes it.</summary>
    private ETankCollideFlag _CalMoveByCollide(Vector3 movement, cAvatar mover, out cAvatar? pushed)
    {
        pushed = null;
        if (!IsCreate()) return ETankCollideFlag.eNone;

        foreach (var (other, contact, _) in mCollideAvatars)
        {
            if (IsIgnored(other, mover) || !_IsMoveObstable(contact.Point - mAvatarGameObj.Position, movement)) continue;
            if (mover != this || other == null) return ETankCollideFlag.eObstable;
            if (!Outweighs(other)) return ETankCollideFlag.eTankObstable;

            pushed = other;
            if (!other._IsCanCollideAwayMove(movement, this)) return ETankCollideFlag.eTankObstable;
        }

        return pushed == null ? ETankCollideFlag.eNone : ETankCollideFlag.eCMove;
    }

    /// <summary>May this tank turn? Unlike a move, a turn against a heavier tank is only slowed.</summary>
    private ETankCollideFlag _CalRotateByCollide(float yawChange, cAvatar mover, out cAvatar? pushed)
    {
        pushed = null;
        if (!IsCreate()) return ETankCollideFlag.eNone;

        foreach (var (other, contact, _) in mCollideAvatars)
        {
            if (IsIgnored(other, mover) || !_IsRotateObstable(mAvatarGameObj, contact.Point, yawChange)) continue;
            if (mover != this || other == null || !Outweighs(other)) return ETankCollideFlag.eObstable;

            pushed = other;
            if (!other._IsCanCollideAwayRot(yawChange, this)) return ETankCollideFlag.eTankObstable;
        }

        return pushed == null ? ETankCollideFlag.eNone : ETankCollideFlag.eCMove;
    }

    // A contact outlives a removed tank by a moment.
    private static bool IsIgnored(cAvatar? other, cAvatar mover) => other != null && (other == mover || !other.IsCreate());

    private bool Outweighs(cAvatar other) => mCoreTankData?.PropWeight > other.mCoreTankData?.PropWeight;

    /// <summary>A contact is in the way of a step that passes it or comes closer to it.</summary>
    private static bool _IsMoveObstable(Vector3 toContact, Vector3 movement)
    {
        var before = toContact.Flat();
        var after = (toContact - movement).Flat();
        return Vector3.Dot(before, after) < 0 || after.LengthSquared() < before.LengthSquared();
    }

    /// <summary>A contact is in the way of a turn unless its corner of the hull swings away from it.</summary>
    private static bool _IsRotateObstable(SceneObject root, Vector3 point, float yawChange)
    {
        // Negative on the hull's right, positive on its left.
        float bearing = CMathClient.GetDirAngle((point - root.Position).Flat(), root.Forward.Flat());
        bool freedByLeftTurn = bearing is (> -90 and < 0) or (> 90 and < 180);
        bool freedByRightTurn = bearing is (> 0 and < 90) or (> -180 and < -90);
        return !(yawChange <= 0 && freedByLeftTurn) && !(yawChange >= 0 && freedByRightTurn);
    }

    private bool _IsCanCollideAwayMove(Vector3 movement, cAvatar pusher) =>
        IsCreate() && PropLogicObj is gsNpc actor && actor.IsCanLogicCollideMove(movement, pusher)
        && _IsCanMoveByBoder(mAvatarGameObj.Position + movement)
        && _CalMoveByCollide(movement, pusher, out _) == ETankCollideFlag.eNone;

    private bool _IsCanCollideAwayRot(float yawChange, cAvatar pusher) =>
        PropLogicObj is gsNpc actor && actor.IsCanLogciCollideRotate(yawChange, pusher)
        && _CalRotateByCollide(yawChange, pusher, out _) == ETankCollideFlag.eNone;

    private void _DealBeCollide() => (PropLogicObj as gsNpc)?.SendCmdBeCollide();

    /// <summary>A contact with a tank, or with a scene obstacle when there is no avatar, and when it was last reported.</summary>
    private readonly record struct stCollideInfo(cAvatar? mAvatar, Contact mCollision, float mAddTime);
}
