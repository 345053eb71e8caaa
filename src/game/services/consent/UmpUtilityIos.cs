namespace Tallowspire.Game.Services;

/// <summary>The consent calls of the other phone system.</summary>
public static class UmpUtilityIos
{
    /// <summary>Has no effect on this system.</summary>
    public static void SetFaceBookAdvertiserTracking()
    {
    }
}
