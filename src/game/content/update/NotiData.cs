namespace Pinebrake.Game;

/// <summary>A report of the download worker: its name, what it is about, and a percent.</summary>
public sealed class NotiData
{
    public string evName;
    public object? evParam;
    public float value;

    public NotiData(string name, object? param, float value)
    {
        evName = name;
        evParam = param;
        this.value = value;
    }
}
