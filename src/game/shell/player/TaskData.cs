namespace Pinebrake.Game;

/// <summary>One task-statistics counter.</summary>
public sealed class TaskData
{
    public int id;
    public int number;
}
