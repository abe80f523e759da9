namespace Pinebrake.Game;

/// <summary>One task of the task board.</summary>
public sealed class TaskItemVO
{
    public int flag;
    public long taskOverTime;
    public int taskStatus;
    public int id;
    public float friendSpeedUp;
    public uint friendId;
    public bool isFriend;

    /// <summary>An empty record, for the save reader.</summary>
    public TaskItemVO()
    {
    }

    public TaskItemVO(int id, int flag)
    {
        this.id = id;
        this.flag = flag;
    }

    public QuestConfig cfg => QuestConfig.Get(id);
}
