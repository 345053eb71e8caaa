namespace Tallowspire.Engine.Rendering;

/// <summary>One sub-mesh of a mesh, and where it goes in a combined one.</summary>
public readonly record struct MeshPart(Mesh Mesh, int SubMesh, Matrix4x4 Placement);
