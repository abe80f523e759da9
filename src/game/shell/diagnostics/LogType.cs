namespace Pinebrake.Game;

/// <summary>Kinds of developer-log message, by the names written into log texts.</summary>
public enum LogType
{
    Error = 0,
    Assert = 1,
    Warning = 2,
    Log = 3,
    Exception = 4,
}
