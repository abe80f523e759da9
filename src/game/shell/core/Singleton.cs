namespace Pinebrake.Game;

/// <summary>A lazily made single instance of a plain class.</summary>
public class Singleton<T>
    where T : new()
{
    protected static T? instance;

    public static T GetInstance() => instance ??= new T();
}
