namespace Pinebrake.Assets;

/// <summary>Bakes every recipe under the assets folder into bundles, after the content checks pass.</summary>
public sealed partial class Baker(string sourceRoot)
{
    public string SourceRoot { get; } = sourceRoot;
}
