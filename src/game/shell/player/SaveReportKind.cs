namespace Pinebrake.Game;

/// <summary>What happened to a save that could not be read or written.</summary>
public enum SaveReportKind
{
    /// <summary>The save was damaged; the last good copy was loaded.</summary>
    RestoredLastGood,

    /// <summary>The save was damaged and no good copy was left; a new player was built.</summary>
    NewPlayer,

    /// <summary>Writing the save failed; the save on the disk is the one before.</summary>
    WriteFailed,
}
