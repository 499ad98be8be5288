/*
 * Keeps a list of callbacks for each running state and calls the matching list when the state
 * changes. A request passes the main-avatar test in the outer class, then the change test in
 * cRunningState, which runs the new state's callbacks before it stores the state. Init has to come
 * first: until then the slots are null, and adding or calling does nothing.
 */
namespace Tanks.Client.World;

public partial class cAvatar
{
    private readonly cRunningState mRunningState = new();

    public delegate void RunningCallStop(float volume);

    /// <summary>Only the local player's tank announces its running state.</summary>
    public void SetRunningState(cRunningState.enumRunningType type)
    {
        if (mIsMainAvatar) mRunningState.SetRunningState(type);
    }

    /// <summary>Tells its listeners when a tank starts to drive, reverse, turn or stand.</summary>
    public sealed class cRunningState
    {
        public enum enumRunningType
        {
            UnDefined = -1,
            Forward,
            Back,
            Rotation,
            Stop,
            Num,
        }

        public float volum;

        private readonly List<RunningCallStop>?[] mRunningCallDic = new List<RunningCallStop>?[(int)enumRunningType.Num];
        /// <summary>
        /// Starts outside the real states, so even a first Stop counts as a change.
        /// </summary>
        private enumRunningType curRunningState = enumRunningType.UnDefined;

        public void Init()
        {
            for (int i = 0; i < mRunningCallDic.Length; i++) mRunningCallDic[i] = [];
        }

        public enumRunningType GetCurRunningState() => curRunningState;

        public void SetRunningState(enumRunningType type)
        {
            // A callback that asks GetCurRunningState still gets the old state here.
            if (type != curRunningState) ProcessFunc(type);
            curRunningState = type;
        }

        public void AddRunningCall(enumRunningType type, RunningCallStop callback)
        {
            if (CallsOf(type) is { } calls && !calls.Contains(callback)) calls.Add(callback);
        }

        public void RemoveRunningCall(enumRunningType type, RunningCallStop callback) => CallsOf(type)?.Remove(callback);

        private void ProcessFunc(enumRunningType type)
        {
            if (CallsOf(type) is not { } calls) return;
            for (int i = 0; i < calls.Count; i++) calls[i](volum);
        }

        /// <summary>
        /// As uint, UnDefined (-1) becomes 4294967295, so one comparison rejects it as well as Num
        /// (4).
        /// </summary>
        private List<RunningCallStop>? CallsOf(enumRunningType type) =>
            (uint)type < mRunningCallDic.Length ? mRunningCallDic[(int)type] : null;
    }
}
