/*
 * AdHelper calls beginShow, passes each callback result to setResult, waits for isClosed and then
 * takes the gathered results from endShow.
 */
namespace HelperKit;

/// <summary>Gathers the results of the running show, and knows when it is over.</summary>
public sealed class AdShowReceiver
{
    private AdResults m_adResults = new(default);

    public bool isShowing { get; private set; }

    public bool isClosed { get; private set; }

    public void beginShow(eAdFormat adFormat) =>
        (isShowing, isClosed, m_adResults) = (true, false, new AdResults(adFormat));

    public void setResult(eAdResult result)
    {
        m_adResults.add(result);
        // Rewarded, Fail and Stop are recorded but do not end the show; once set, isClosed holds
        // until beginShow.
        isClosed |= result is eAdResult.Exhausted or eAdResult.InternetNotRechable or eAdResult.Closed;
    }

    public AdResults endShow()
    {
        isShowing = false;
        return m_adResults;
    }
}
