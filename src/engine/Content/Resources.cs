namespace Pinebrake.Engine;

/// <summary>Built-in resources: text files packaged with the program (in its "resources" folder), which updates never change.</summary>
public static class Resources
{
    public const string FolderName = "resources";

    private static readonly string[] Extensions = [".json", ".txt", ""];

    /// <summary>The folder the resources are read from.</summary>
    public static string Folder => Path.Combine(Runtime.Current.Host.PackagedFolder, FolderName);

    /// <summary>The resource <paramref name="name"/> ("StockroomPairs", "AbLoad/AbLoadingUI"), or null when there is none.</summary>
    public static TextAsset? Load(string name)
    {
        if (name.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(name))
            return null;
        foreach (var ext in Extensions)
        {
            var path = Path.Combine(Folder, name + ext);
            if (File.Exists(path))
                return new TextAsset(File.ReadAllBytes(path), name);
        }
        return null;
    }

    /// <summary>The resource's JSON read as a record of public fields, or the default when there is none.</summary>
    public static T? Load<T>(string name) where T : class
    {
        var text = Load(name);
        return text == null ? null : JsonRecord.Read<T>(text.Text);
    }
}
