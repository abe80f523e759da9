using System.Numerics;

namespace Pinebrake.Game;

/// <summary>One measured pair of waypoints: their positions and the length of the navigation path between them.</summary>
public sealed class MeasureData
{
    public Vector3 p1;
    public Vector3 p2;
    public float distance;

    public MeasureData()
    {
    }

    public MeasureData(Vector3 p1, Vector3 p2, float distance)
    {
        this.p1 = p1;
        this.p2 = p2;
        this.distance = distance;
    }
}
