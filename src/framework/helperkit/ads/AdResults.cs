namespace HelperKit;

/// <summary>One thing that can happen in a show.</summary>
public enum eAdResult
{
    Exhausted,
    InternetNotRechable,
    Closed,
    Rewarded,
    Fail,
    Stop,
}

/// <summary>All that happened in one show.</summary>
public sealed class AdResults(eAdFormat adFormat)
{
    private readonly HashSet<eAdResult> m_results = [];

    public bool isEmpty => m_results.Count == 0;

    public void add(eAdResult result) => m_results.Add(result);

    public bool isContain(eAdResult result) => m_results.Contains(result);

    /// <summary>A rewarded ad must have given its reward; any other must have been closed.</summary>
    public bool isSuccess() => isContain(adFormat == eAdFormat.Reward ? eAdResult.Rewarded : eAdResult.Closed);
}
