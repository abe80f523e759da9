namespace Pinebrake.Desktop;

/// <summary>The data folder cannot be used; the message says why.</summary>
internal sealed class DataFolderException(string message) : Exception(message);
