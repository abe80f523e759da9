using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>The engine runtime the baker builds scene objects in, to store them as scenes and templates.</summary>
public static class BakeRuntime
{
    public static Runtime Make() => new(new SteppedHost(Path.Combine(Path.GetTempPath(), "pinebrake-bake")));
}
