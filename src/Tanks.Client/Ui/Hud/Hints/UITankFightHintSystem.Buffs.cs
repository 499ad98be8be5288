/*
 * Keeps the running buffs in a list and pairs its first five entries with the five widget rows.
 * Adding or removing an entry deals the rows out again from the top, so a buff that was waiting
 * comes into view once an earlier one goes. The frame update ticks the waiting entries too, so
 * their seconds run down before they are seen.
 */
namespace Tanks.Client.Ui;

// The player's timed buffs in their order of arrival. The seconds are only shown: it is the server that ends a buff.
public sealed partial class UITankFightHintSystem
{
    private const int cMaxBuffCoolNum = 5;
    private const uint TickMilliseconds = 1000;

    private readonly List<BuffCoolDownInfo> mBuffList = [];

    public void AddBuff(BuffBase info)
    {
        if (!IsOpen) return;
        mBuffList.Add(new BuffCoolDownInfo(info));
        AssignBuffRows(View);
    }

    public void RemoveBuff(uint buffid)
    {
        // Of two entries with the same id, the later arrival goes.
        int index = mBuffList.FindLastIndex(entry => entry.mBuffInfo.dwID == buffid);
        if (!IsOpen || index < 0) return;
        mBuffList.RemoveAt(index);
        AssignBuffRows(View);
    }

    private void AssignBuffRows(UITankFightHintCtrl view)
    {
        // The view must have at least five rows, as the loop runs to the constant and not to the
        // array's length.
        for (int i = 0; i < cMaxBuffCoolNum; i++)
        {
            view.BuffCoolCtrl[i].Show(i < mBuffList.Count);
            if (i < mBuffList.Count) mBuffList[i].ShowIn(view.BuffCoolCtrl[i]);
        }
    }

    private void UpdateBuffs()
    {
        foreach (var entry in mBuffList) entry.Tick();
    }

    private sealed class BuffCoolDownInfo(BuffBase info)
    {
        public readonly BuffBase mBuffInfo = info;

        /// <summary>Null while all rows are taken by earlier buffs.</summary>
        private UICoolDownMsgCtrl? mCoolDownCtrl;

        private int mLeftTime = (int)info.dwLastTime;
        private uint mLastUpdateTime = CGameTime.xtimeGetTime();

        public void ShowIn(UICoolDownMsgCtrl row)
        {
            // Entries only ever move up the list, so one that has a row keeps having one until it
            // is removed.
            mCoolDownCtrl = row;
            row.LabelBuffName.Text = mBuffInfo.strName;
            row.SpriteBuffBg.SpriteName = mBuffInfo.isBuff ? "BuffBg1" : "BuffBg2";
            ShowSeconds();
        }

        public void Tick()
        {
            uint now = CGameTime.xtimeGetTime();
            // A call takes off at most one second and then measures from now; a count of 0 stays
            // at 0.
            if (mLeftTime <= 0 || now - mLastUpdateTime < TickMilliseconds) return;
            (mLeftTime, mLastUpdateTime) = (mLeftTime - 1, now);
            ShowSeconds();
        }

        /// <summary>
        /// Without a row the whole assignment is skipped, text included.
        /// </summary>
        private void ShowSeconds() => mCoolDownCtrl?.LabelBuffCDTime.Text = $"{mLeftTime}s";
    }
}
