using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The weekly sign-in: seven day cells, Monday to Sunday, and a fresh fetch of the server time every few seconds while
/// it is open.</summary>
[BundleType]
[Binds(GridPath)]
public sealed class SignInView : BaseUIView
{
    public const string ViewName = "SignInView";

    /// <summary>The parent of the seven day cells, in weekday order.</summary>
    public const string GridPath = "Content/bg/Grid";

    /// <summary>Seconds between two fetches of the server time.</summary>
    public const float ClockPeriod = 5;

    /// <summary>The day cells, in child order of <see cref="GridPath"/>.</summary>
    [NotStored]
    public List<SignInItem> days = new();

    /// <summary>Seconds since the last fetch; starts due, so the first frame fetches.</summary>
    [NotStored]
    public float time = ClockPeriod;

    protected override void OnCreated()
    {
        days.Clear();
        if (Find(GridPath) is { } grid)
        {
            foreach (var child in grid.Transform.Children)
            {
                if (child.SceneObject.GetComponent<SignInItem>() is { } day)
                    days.Add(day);
            }
        }
    }

    protected override void OnFrame()
    {
        if (time >= ClockPeriod)
        {
            StartRoutine(TimeLimited.OnServerTimeComplete());
            time = 0;
        }
        time += Time.DeltaTime;
    }
}
