namespace Pinebrake.Game;

/// <summary>Names the widget paths, below its own object, that a view looks up; the bake fails when its template lacks one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BindsAttribute(params string[] paths) : Attribute
{
    public IReadOnlyList<string> Paths { get; } = paths;
}
