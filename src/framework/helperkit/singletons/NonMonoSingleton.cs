namespace HelperKit;

/// <summary>A plain object that is made on first use and can tell whether that has happened.</summary>
public abstract class NonMonoSingleton<T> : Zelv.NonMonoSingleton<T>
    where T : class, new()
{
    public static bool isNullInstance => Existing is null;
}
