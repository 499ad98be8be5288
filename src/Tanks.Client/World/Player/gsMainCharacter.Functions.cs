namespace Tanks.Client.World;

// Which functions of the game are open to the player. The server only ever adds bits.
public sealed partial class gsMainCharacter
{
    /// <summary>The bit of <see cref="mBitMask"/> that says the player has joined a union before.</summary>
    public const uint Charbase_JoinUnion = 8;

    public uint mPlatForm;
    public uint mPlatForm2;
    public uint mBitMask;

    /// <summary>Opens functions; a flag of 0 means that they were open before this login.</summary>
    public void SetPlatForm(uint bits, int flag)
    {
        mPlatForm |= bits;
        if (flag == 0) EventDispatcher.TriggerEvent(ESysEvent.EventLoginFunctionOpen);
        else EventDispatcher.TriggerEvent(ESysEvent.EventFunctionOpen, mPlatForm);
    }

    public void SetPlatForm2(uint bits, int flag)
    {
        mPlatForm2 |= bits;
        if (flag == 0) EventDispatcher.TriggerEvent(ESysEvent.EventLoginFunctionOpen);
    }

    public void SetBitMask(uint bits)
    {
        mBitMask |= bits;
        IsFirstJoinUnion();
    }

    public bool IsFuntionOpen(ePlatForm bits) => (mPlatForm & (uint)bits) != 0;

    public bool IsFuntion2Open(ePlatForm bits) => (mPlatForm2 & (uint)bits) != 0;

    public bool IsFunctionOpen_Int(int bits) => IsFuntionOpen((ePlatForm)bits);

    public bool IsSecondFateOpen() => IsFuntion2Open(ePlatForm.ePlatForm_eryuan);

    public bool isCrossServerPKOpen() => IsFuntion2Open(ePlatForm.ePlatForm_CrossServerPk);

    public bool IsUnionInstOpen() => IsFuntionOpen(ePlatForm.ePlatForm_unioncopy);

    /// <summary>True, and announced to the scripts, while the player has never joined a union.</summary>
    public bool IsFirstJoinUnion()
    {
        if ((mBitMask & Charbase_JoinUnion) != 0) return false;
        EventDispatcher.TriggerEvent(ESysEvent.EventFirstJoinUnion);
        return true;
    }

    public void SendFunctionBit(uint value) => NetSys.Instance.SendCmd(
        new stSetTiliDataClientCmd { type = (byte)eSetUserData.eSetUserData_functionBit, dwTili = value });
}
