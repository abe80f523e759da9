namespace Pinebrake.Desktop;

/// <summary>The game cannot start on this machine (no display, no OpenGL 3.3, no CJK font); the message says why.</summary>
internal sealed class StartupException(string message) : Exception(message);
