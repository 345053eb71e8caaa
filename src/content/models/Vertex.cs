/*
 * Carries the position, normal and paint that MeshBuilder stores for each corner.
 */
namespace Tallowspire.Content.Models;

/// <summary>One corner of a face.</summary>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Paint Paint)
{
    /// <summary>
    /// The blended normal is not rescaled, so it can be shorter than one.
    /// </summary>
    public static Vertex Lerp(in Vertex from, in Vertex to, float amount) => new(
        Vector3.Lerp(from.Position, to.Position, amount),
        Vector3.Lerp(from.Normal, to.Normal, amount),
        Paint.Lerp(from.Paint, to.Paint, amount));
}
