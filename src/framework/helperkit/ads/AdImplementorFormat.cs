namespace HelperKit;

/// <summary>Asks the networks in turn for an ad of one format.</summary>
public sealed class AdImplementorFormat
{
    private int m_networkIndex;

    /// <summary>The next show begins with the network after the one that accepts this.</summary>
    public void show(AdHelper adHelper, eAdFormat formatType, Action<eAdResult> callback)
    {
        for (var attempt = 0; attempt < adHelper.networkCount; attempt++)
        {
            var isAccepted = adHelper.getNetwork(m_networkIndex)?.show(formatType, callback) ?? false;
            Logx.Note("AdImplementorFormat show {0}", isAccepted);
            incNetworkIndex(adHelper.networkCount);
            if (isAccepted)
            {
                return;
            }
        }

        callback(eAdResult.Exhausted);
    }

    public void incNetworkIndex(int maxNetworkdCount) =>
        m_networkIndex = m_networkIndex + 1 < maxNetworkdCount ? m_networkIndex + 1 : 0;
}
