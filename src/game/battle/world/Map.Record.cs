namespace Pinebrake.Game;

public sealed partial class Map
{
    /// <summary>Takes a level or kill count that another part of the game wrote to the player record (the offline earnings do),
    /// so the next kill counts on from it instead of overwriting it; a new level gets its own lists, boss and group.</summary>
    /// <returns>Whether anything was taken.</returns>
    public bool AdoptRecordProgress()
    {
        var record = Global.PlayerVO;
        if (record == null || _passRunning || hero == null || (record.mapLevel == _level && record.mapKillCount == _killCount))
            return false;
        bool newLevel = record.mapLevel != _level && record.mapLevel >= 1;
        if (newLevel)
        {
            level = record.mapLevel;
            passTo = level;
        }
        killCount = record.mapKillCount;
        if (newLevel)
        {
            bossCalled = false;
            currentBoss = null;
            SetMonsterSpawnList();
            ClearMonsters();
            SpawnMonsters();
            OnLayerChanged?.Invoke();
            Send(NotificationConstant.PASS_LEVEL, Text(level));
        }
        Send(NotificationConstant.REFRESH_MAIN_VIEW_DATA);
        return true;
    }
}
