namespace Pinebrake.Game;

/// <summary>Folder names of the content repository, relative to its root (authoring side).</summary>
public static class RelativePath
{
    public const string Repository = "Repository";
    public const string Config = Repository + "/Config";
    public const string ConfigOutput = Repository + "/ConfigOutput";
    public const string Prefabs = Repository + "/Prefabs";
    public const string Materials = Repository + "/Materials";
    public const string UIPrefabs = Repository + "/UIPrefabs";
    public const string Icons = Repository + "/Icons";
    public const string Sound = Repository + "/Sound";
}
