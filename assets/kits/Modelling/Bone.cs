using System.Numerics;

namespace Pinebrake.Assets;

/// <summary>A named bone of a skeleton with its parent (−1 for the root) and its bind offset from that parent.</summary>
public sealed record Bone(string Name, int Parent, Vector3 Offset);
