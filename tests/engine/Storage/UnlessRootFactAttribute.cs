using Xunit;

namespace Pinebrake.Tests.Engine.Storage;

/// <summary>A test that needs a file its process cannot read (by its Unix mode): skipped as root, since root reads anything.</summary>
internal sealed class UnlessRootFactAttribute : FactAttribute
{
    public UnlessRootFactAttribute()
    {
        if (OperatingSystem.IsWindows())
            Skip = "file modes are a Unix matter";
        else if (Environment.IsPrivilegedProcess)
            Skip = "root reads any file, so no file here can be unreadable";
    }
}
