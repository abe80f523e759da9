namespace Pinebrake.Engine;

/// <summary>The table of contents of a bundle: its name, its assets, and the bundles it needs.</summary>
public sealed class BundleManifest
{
    public const string EntryName = "manifest.json";

    public string name = "";
    public List<string> dependencies = new();
    public List<BundleEntry> assets = new();
}

/// <summary>One asset of a bundle: its name, its kind and the zip entry that holds it.</summary>
public sealed class BundleEntry
{
    public string name = "";
    public string kind = "";
    public string entry = "";
}
