using System.Numerics;
using System.Text;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The built-in framework settings: where the battle camera sits on its rig, and what it draws.</summary>
public static class FrameworkSettings
{
    public const string FileName = OstraFrameworkSettings.ResourceName + ".json";

    /// <summary>The camera's place behind and above the rig point.</summary>
    public static readonly Vector3 CameraOffset = new(-9.5f, 12.8f, -5.5f);

    /// <summary>Looking down and across the field, back along the offset to the rig point.</summary>
    public static readonly Vector3 CameraEuler = new(48f, 60f, 0f);

    /// <summary>The sky, the same colour as the distance fog.</summary>
    public static readonly Colour Sky = new(0.78f, 0.9f, 0.95f);

    public static OstraFrameworkSettings Build() => new()
    {
        camera = new CameraSettings
        {
            offset = CameraOffset,
            euler = CameraEuler,
            clearFlags = ClearMode.Colour,
            backgroundColor = new ColourRecord(Sky),
            cullingMask = ~(1 << Layers.UI),
        },
    };

    /// <summary>The resource file's bytes.</summary>
    public static byte[] Bytes() => Encoding.UTF8.GetBytes(JsonRecord.Write(Build(), indented: true) + "\n");
}
