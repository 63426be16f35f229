using System.Numerics;
using Engine.Rendering;

/// <summary>One solid of a prop: a built-in mesh, its colour, where its centre sits above the foot and its size.</summary>
public readonly record struct PropPiece(MeshShape Shape, Color Color, Vector3 Centre, Vector3 Size, float Yaw = 0f);
