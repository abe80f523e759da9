namespace Pinebrake.Game;

/// <summary>The two targets of one carnival day.</summary>
public sealed class CarnivalState
{
    public bool target1;
    public bool target2;
}
