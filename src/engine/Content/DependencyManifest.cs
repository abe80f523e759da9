namespace Pinebrake.Engine;

/// <summary>Which bundles each bundle needs, for every bundle of the game.</summary>
public sealed class DependencyManifest : Asset
{
    public List<DependencyManifestEntry> bundles = new();

    /// <summary>Every bundle that <paramref name="bundle"/> needs, directly or not; each after the ones it needs itself.</summary>
    public string[] GetAllDependencies(string bundle)
    {
        var order = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal) { bundle };
        Visit(bundle);
        return order.ToArray();

        void Visit(string name)
        {
            foreach (var dep in GetDirectDependencies(name))
            {
                if (!seen.Add(dep))
                    continue;
                Visit(dep);
                order.Add(dep);
            }
        }
    }

    public string[] GetDirectDependencies(string bundle) =>
        bundles.FirstOrDefault(b => b.name == bundle)?.dependencies.ToArray() ?? [];

    public string[] GetAllBundles() => bundles.Select(b => b.name).ToArray();
}

/// <summary>One bundle of the dependency manifest and the bundles it needs directly.</summary>
public sealed class DependencyManifestEntry
{
    public string name = "";
    public List<string> dependencies = new();
}
