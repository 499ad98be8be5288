/*
 * Connects the switched-on sub-layers to their layer at each play. doAwakeAll passes them to Wire,
 * which hands over the layer's objects, wakes the sub-layer and, on the first play, appends its
 * update to one of two delegates. UpdateLayers and LateUpdateLayers then call those with the
 * effect time.
 */
namespace Tanks.Client.Fx;

// The sub-layers, each behind its switch, and their wiring into the two call chains.
public sealed partial class MX_FX_LAYER
{
    public bool poi;
    public MX_POSITION? position;
    public bool rot;
    public MX_ROTATION? rotation;
    public bool sca;
    public MX_SCALE? scale;
    public bool col;
    public MX_COLOR? color;
    public bool seq;
    public MX_SEQUENCE? sequence;
    public bool uvt;
    public MX_UV_TRANSFORM? uv;
    public bool bil;
    public MX_BILLBOARD? billboard;
    public bool jtw;
    public MX_JOINT_WORLD? jointworld;
    public bool dlp;
    public MX_DELAY_PARTICLE? delayparticle;
    public bool dsl;
    public MX_DISSLOVE? disslove;
    public bool trl;
    public MX_TRAIL_EMITOR? trail;
    public bool sfx;
    public MX_SOUNDPLAYER? sound;
    public bool AAA;
    public MX_AAAFX_FOR_MOBEL? AAAmobel;

    private enum Chain { None, Update, Late }

    public Updatefunc? DoUpdateThis { get; set; }
    public Updatefunc? DoLateUpdateThis { get; set; }

    public void doAwakeAll()
    {
        // Goes first, so that sub-layers wake on the pose drawn for this play.
        GetRandomRange();
        Wire(ref poi, position, Chain.Update);
        Wire(ref rot, rotation, Chain.Update);
        Wire(ref sca, scale, Chain.Update);
        Wire(ref col, color, Chain.Update);
        Wire(ref seq, sequence, Chain.Update);
        Wire(ref uvt, uv, Chain.Update);
        Wire(ref bil, billboard, Chain.Late);
        Wire(ref jtw, jointworld, Chain.Late);
        Wire(ref dsl, disslove, Chain.Update);
        Wire(ref dlp, delayparticle, Chain.Update, evenIfMuted: true);
        Wire(ref trl, trail, Chain.Update, evenIfMuted: true);
        // Without NeedSetVevtor it is only woken; if nothing else fills DoUpdateThis, UpdateLayers
        // returns before its lasttime check.
        Wire(ref AAA, AAAmobel, AAAmobel is { NeedSetVevtor: true } ? Chain.Update : Chain.None, evenIfMuted: true);
        Wire(ref sfx, sound, Chain.Update);
        // Lets UpdateLayers show the renderer again once SystemDelay is reached.
        once = false;
        awaked = true;
    }

    private void Wire(ref bool isOn, MX_SUB_LAYER? subLayer, Chain chain, bool evenIfMuted = false)
    {
        // Clears the layer's own field through the ref, so later tests of trl or jtw read a
        // missing sub-layer as off; a muted one stays on.
        if (subLayer is null) isOn = false;
        if (subLayer is null || !isOn || !(subLayer.unmute || evenIfMuted)) return;

        subLayer.mSys = this;
        subLayer.mTrs = Node;
        subLayer.mMsh = MeshTemp;
        subLayer.mMat = mRenderer?.Material;
        subLayer.mPart = Node.Get<ParticleSystem>();
        subLayer.DoAwake();

        // A replay stops here: appending again would run the sub-layer twice per update.
        if (awaked) return;
        if (chain == Chain.Update) DoUpdateThis += subLayer.DoUpdate;
        else if (chain == Chain.Late) DoLateUpdateThis += subLayer.DoLateUpdate;
    }
}
