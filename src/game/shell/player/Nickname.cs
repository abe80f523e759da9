namespace Pinebrake.Game;

/// <summary>The one rule of a new nickname, shared by the character screen's and the settings' rename panels: any text but an
/// empty one, kept exactly as typed.</summary>
public static class Nickname
{
    public const string EmptyToast = "新的昵称不能为空！";

    /// <summary>Takes <paramref name="typed"/> as the player's name, untrimmed; an empty text is refused with its toast.</summary>
    /// <returns>Whether the name was taken.</returns>
    public static bool TryRename(string? typed)
    {
        if (string.IsNullOrEmpty(typed))
        {
            TipsMessage.Show(EmptyToast);
            return false;
        }
        // Written to the field: no change event, the caller tells the character screen.
        Global.PlayerVO.name = typed;
        return true;
    }
}
