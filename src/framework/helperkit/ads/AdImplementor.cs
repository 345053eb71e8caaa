namespace HelperKit;

/// <summary>Keeps a turn among the networks for each format.</summary>
public sealed class AdImplementor
{
    private readonly Dictionary<eAdFormat, AdImplementorFormat> m_formats = [];

    public void initialize() => initFormats();

    /// <summary>Gives every format's turn back to the first network.</summary>
    public void initFormats() =>
        SystemHelper.forEachEnum<eAdFormat>(format => m_formats[format] = new AdImplementorFormat());

    public void show(AdHelper adHelper, eAdFormat adFormat, Action<eAdResult> callback)
    {
        if (!SystemHelper.isInternetReachable())
        {
            callback(eAdResult.InternetNotRechable);
        }
        else if (m_formats.TryGetValue(adFormat, out var format))
        {
            format.show(adHelper, adFormat, callback);
        }
        else
        {
            callback(eAdResult.Exhausted);
        }
    }
}
