namespace Pinebrake.Engine;

/// <summary>A font family by name; characters it lacks come from another installed font that has them.</summary>
public sealed class Font : Asset
{
    /// <summary>An installed family name; null for the installed CJK font.</summary>
    public string? Family;

    /// <summary>The installed CJK font.</summary>
    public static Font Default { get; } = new() { Name = "Default" };
}
