namespace Pinebrake.Engine;

/// <summary>Where particles start and which way they leave; shapes lie in the object's XZ plane around its +Y axis.</summary>
public enum ParticleShape
{
    /// <summary>From the origin in every direction.</summary>
    Point,
    /// <summary>From inside a sphere of the radius, outwards.</summary>
    Sphere,
    /// <summary>From a disc of the radius, up +Y within the cone's angle.</summary>
    Cone,
    /// <summary>From a disc of the radius, outwards along the ground.</summary>
    Circle,
    /// <summary>From the edge of a circle of the radius, outwards along the ground.</summary>
    Ring,
    /// <summary>From the edge of a rectangle of half sizes <see cref="ParticleSystem.Extents"/>, outwards along the ground.</summary>
    Rectangle,
}

/// <summary>Whether live particles move with their object (local) or stay where they were emitted (world).</summary>
public enum SimulationSpace { Local, World }

/// <summary>What a finished, non-looping system does to its object.</summary>
public enum StopAction { None, Disable, Destroy }
