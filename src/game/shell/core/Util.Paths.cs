using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The local folders of the resource update and the MD5 of a file.</summary>
public static partial class Util
{
    /// <summary>The data folder with "/" at the end: the persistent data folder + "/tallbrook/", laid out as on a phone on every platform.</summary>
    public static string DataPath => Slashed(Stockroom.DataPath) + "/";

    /// <summary>The root of the packaged content, with "/" at the end.</summary>
    /// <remarks>Android reads it inside the package, iPhone and other devices beside the app's data; the desktop keeps it in its packaged bundle folder.</remarks>
    public static string AppContentPath
    {
        get
        {
            var appData = Slashed(Runtime.Current.Host.PackagedFolder).TrimEnd('/');
            if (OperatingSystem.IsAndroid())
                return "jar:file://" + appData + "!/assets/";
            if (OperatingSystem.IsIOS())
                return appData + "/Raw/";
            if (!IsDesktop)
                return appData + "/StreamingAssets/";
            return Slashed(Stockroom.PackagedPath) + "/";
        }
    }

    /// <summary>A "file://" address of the content folder.</summary>
    public static string GetRelativePath()
    {
        if (OperatingSystem.IsAndroid() || OperatingSystem.IsIOS())
            return "file:///" + DataPath;
        return "file://" + Slashed(Stockroom.PackagedPath) + "/";
    }

    /// <summary>The MD5 of the file's bytes as 32 lower-case hexadecimal digits.</summary>
    /// <exception cref="IOException">The file cannot be read; the message starts "md5file() fail, error:".</exception>
    public static string md5file(string file) => FileHash.Md5(file);

    private static bool IsDesktop => OperatingSystem.IsLinux() || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    private static string Slashed(string path) => path.Replace('\\', '/');
}
