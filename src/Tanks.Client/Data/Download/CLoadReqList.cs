namespace Tanks.Client.Data;

/// <summary>Requests that belong together: counts the finished ones and remembers whether any failed.</summary>
public sealed class CLoadReqList
{
    private readonly List<CLoadReq> mList = [];

    public int DoneCount { get; private set; }

    public bool IsHasError { get; private set; }

    public int TotalReqCount => mList.Count;

    public bool IsAllDone => DoneCount >= TotalReqCount;

    public IReadOnlyList<CLoadReq> GetAllLoadReq() => mList;

    public void AddLoadRequest(CLoadReq request)
    {
        // First, so that the owner's callback already sees the request counted.
        request.SetTheFirstCallBack(LoadReqDoneCallBack);
        mList.Add(request);
        UpdateDoneCnt();
    }

    private void LoadReqDoneCallBack(CLoadReq request)
    {
        IsHasError |= request.ReqError != ELoadReqError.None;
        UpdateDoneCnt();
    }

    private void UpdateDoneCnt() => DoneCount = mList.Count(request => request.IsFinished);
}
