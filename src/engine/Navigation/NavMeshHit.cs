using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>The result of a navigation-mesh query: a point on the mesh and how far it lies from the point asked about.</summary>
public readonly record struct NavMeshHit(bool Hit, Vector3 Position, float Distance);
