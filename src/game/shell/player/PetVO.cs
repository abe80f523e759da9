namespace Pinebrake.Game;

/// <summary>One pet of the player: owned, in the line-up, fighting, and its level.</summary>
public sealed class PetVO
{
    public uint id;
    public bool isOn;
    public bool unlock;
    public int level;
    public bool isFight;
    public bool isHatch;
    public long endTime;
    public bool isTask;
    public int taskId;
    public int farmID;
    public bool isWorking;
    public bool isCheckState;
    public float loveValue;
    public bool isPetHome;
    public bool isHomeWord;

    /// <summary>An empty record, for the save reader.</summary>
    public PetVO()
    {
    }

    public PetVO(uint id) => this.id = id;

    public PetConfig cfg => PetConfig.Get(id);
}
