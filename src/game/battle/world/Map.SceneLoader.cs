using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    /// <summary>How a loaded scene joins the ones already loaded.</summary>
    public enum SceneLoadMode
    {
        /// <summary>The new scene replaces the loaded world scene; the persistent objects stay.</summary>
        Single,

        /// <summary>The new scene is loaded beside the others.</summary>
        Additive,
    }

    /// <summary>Drives one scene load: reports its progress each frame, and 1 when it is done.</summary>
    public sealed class SceneLoader : IEnumerator
    {
        private readonly string _sceneName;
        private readonly SceneLoadMode _mode;
        private readonly Action<float> _progressCallback;
        private readonly float _progress = 0f;
        private readonly SceneLoad _operation;

        /// <summary>Starts loading <paramref name="sceneName"/> at once, in <paramref name="mode"/>.</summary>
        public SceneLoader(string sceneName, SceneLoadMode mode, Action<float> progressCallback)
        {
            _sceneName = sceneName;
            _mode = mode;
            _progressCallback = progressCallback;
            _operation = Scenes.LoadInBackground(sceneName, additive: mode == SceneLoadMode.Additive);
        }

        /// <summary>The scene being loaded.</summary>
        public string SceneName => _sceneName;

        /// <summary>How the scene joins the loaded ones.</summary>
        public SceneLoadMode Mode => _mode;

        /// <summary>The load, once it is done holding the loaded scene.</summary>
        public SceneLoad Operation => _operation;

        public object? Current => _progress;

        public bool MoveNext()
        {
            if (_operation.IsDone)
            {
                _progressCallback(1f);
                return false;
            }
            _progressCallback(_operation.Progress);
            return true;
        }

        /// <exception cref="NotSupportedException">Always: a load cannot be started over.</exception>
        public void Reset() => throw new NotSupportedException("a scene load cannot be started over");
    }
}
