using Holdout.Engine;

namespace Holdout.Desktop.Drawing.Scene.Batching;

/// <summary>A part as a chunk wrote it: what decides its vertices, and where in the chunk they went.</summary>
internal readonly record struct WrittenPart(UnitShape Shape, Matrix4x4 World, Color Color, float Dissolve, float OutlinePixels, int FirstVertex, int FirstIndex);
