namespace Pinebrake.Engine;

/// <summary>A component that rewrites the triangle stream of the graphic on its object before it is drawn.</summary>
public interface IMeshEffect
{
    /// <summary>Changes <paramref name="stream"/> in place: three vertices per triangle, six per quad.</summary>
    void ModifyMesh(List<UiVertex> stream);
}
