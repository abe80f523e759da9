namespace Pinebrake.Game;

/// <summary>A lazily made single instance of a plain class, handed out as its interface.</summary>
public class Singleton<T, I>
    where T : new()
{
    protected static I? instance;

    /// <exception cref="InvalidCastException"><typeparamref name="T"/> does not implement <typeparamref name="I"/>.</exception>
    public static I GetInstance() => instance ??= (I)(object)new T()!;
}
