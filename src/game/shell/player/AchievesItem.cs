namespace Pinebrake.Game;

/// <summary>An achievement and its progress; unused.</summary>
public sealed class AchievesItem
{
    public int id;
    public int schedule;
}
