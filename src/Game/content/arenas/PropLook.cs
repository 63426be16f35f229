using System.Numerics;

/// <summary>How a prop looks and how much room it takes: ground footprint (X, Z), height and its solids.</summary>
public sealed record PropLook(Vector2 Footprint, float Height, PropPiece[] Parts);
