using Microsoft.Extensions.Hosting;

namespace Pinebrake.Server;

/// <summary>The lifetime of a server inside the program: the program owns the process's signals and says when the server stops.</summary>
/// <remarks>The default console lifetime would also catch the quit signals, and a quit during the server's start would then
/// cancel that start and end the program with an unhandled exception.</remarks>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
