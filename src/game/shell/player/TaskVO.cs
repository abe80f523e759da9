namespace Pinebrake.Game;

/// <summary>The task-board state of the player record.</summary>
public sealed class TaskVO
{
    public long taskUpdateTime;
    public int diamondUpdateNumber;
    public int questDailyLimted;
    public long adsCd;
    public List<TaskItemVO> taskList = new();
}
