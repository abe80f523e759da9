/*
 * Prefixes the RelativePath folders with Root and a slash, so Prefabs comes out as
 * Assets/Repository/Prefabs; as constants they are compiled into the code that uses them, so other
 * assemblies must be rebuilt after a change.
 */
namespace Pinebrake.Game;

/// <summary>The content repository's folders below the project's assets folder (authoring side).</summary>
public static class AssetsPath
{
    public const string Root = "Assets";
    public const string Repository = Root + "/" + RelativePath.Repository;
    public const string Config = Root + "/" + RelativePath.Config;
    public const string ConfigOutput = Root + "/" + RelativePath.ConfigOutput;
    public const string Prefabs = Root + "/" + RelativePath.Prefabs;
    public const string Materials = Root + "/" + RelativePath.Materials;
    public const string UIPrefabs = Root + "/" + RelativePath.UIPrefabs;
    public const string Icons = Root + "/" + RelativePath.Icons;
    public const string Sound = Root + "/" + RelativePath.Sound;
}
