namespace Pinebrake.Game;

/// <summary>The framework's built-in settings resource: for now, the battle camera.</summary>
public sealed class OstraFrameworkSettings
{
    /// <summary>The built-in resource that holds these settings.</summary>
    public const string ResourceName = "OstraFrameworkSettings";

    public CameraSettings camera = new();
}
