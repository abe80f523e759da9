using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>How the battle camera sits on its rig and what it draws; the values come with the settings resource.</summary>
public sealed class CameraSettings
{
    /// <summary>Local position of the camera relative to the rig point.</summary>
    public Vector3 offset;

    /// <summary>Local rotation of the camera, Euler degrees.</summary>
    public Vector3 euler;

    /// <summary>What the camera clears to; the sky is a clear to the background colour.</summary>
    public ClearMode clearFlags = ClearMode.Colour;

    public ColourRecord backgroundColor = new();

    /// <summary>Layer mask of what the camera draws.</summary>
    public int cullingMask = -1;
}
