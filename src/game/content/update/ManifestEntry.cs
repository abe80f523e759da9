namespace Pinebrake.Game;

/// <summary>One line of "files.txt": a path relative to the data folder and the file's MD5.</summary>
public readonly record struct ManifestEntry(string Path, string Md5);
