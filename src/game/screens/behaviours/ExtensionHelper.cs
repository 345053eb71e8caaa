/*
 * Extension methods that format numbers for display and let callers move or read scene objects by
 * X and Y alone.
 */
namespace Tallowspire.Game.Screens;

/// <summary>Numbers with thousands separators, and positions in the plane.</summary>
public static class ExtensionHelper
{
    /// <summary>
    /// The current culture decides the separators and the number of decimals.
    /// </summary>
    public static string doubleCommma(this double value) => $"{value:N}";

    public static string floatCommma(this float value) => $"{value:N}";

    /// <summary>
    /// The final 0 in the format makes zero show as "0" instead of an empty text.
    /// </summary>
    public static string longComma(this long value) => $"{value:#,##0}";

    public static string intComma(this int value) => longComma(value);

    public static string shortComma(this short value) => longComma(value);

    /// <summary>
    /// Keeps the object's Z, so its depth does not change.
    /// </summary>
    public static void setPositionVec2(this SceneObject transform, Vector2 position) =>
        transform.Position = new Vector3(position, transform.Position.Z);

    public static void setLocalPositionVec2(this SceneObject transform, Vector2 position) =>
        transform.LocalPosition = new Vector3(position, transform.LocalPosition.Z);

    public static Vector2 getPositionVec2(this SceneObject transform) => transform.Position.XY();

    public static Vector2 getLocalPositionVec2(this SceneObject transform) => transform.LocalPosition.XY();
}
