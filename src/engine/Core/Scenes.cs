/*
 * Forwards each call to the scene manager of Runtime.Current, looked up anew every time, so calls
 * follow a change of runtime and throw when none is running.
 */
namespace Pinebrake.Engine;

/// <summary>Scene loading for game code.</summary>
public static class Scenes
{
    private static SceneManager M => Runtime.Current.Scenes;

    public static Scene Active => M.ActiveScene;

    public static SceneLoad Load(string name) => M.Load(name);

    public static SceneLoad LoadAdditive(string name) => M.Load(name, additive: true);

    public static SceneLoad LoadInBackground(string name, bool additive = false) => M.LoadInBackground(name, additive);

    public static void Unload(string name) => M.Unload(name);

    public static Scene? GetByName(string name) => M.GetByName(name);
}
