namespace Pinebrake.Game;

/// <summary>The saved doll-machine state: prize lists, refresh and free-catch times, last play date and free plays.</summary>
public sealed class DollCraneVO
{
    public List<uint> freeDatas = new();
    public List<uint> purchaseDatas = new();
    public long nextRefreshTime;
    public long nextFreeCatchTime;
    public string lastPlayDate = "2000/1/5 17:18:49";
    public int freePlayTimes;
}
