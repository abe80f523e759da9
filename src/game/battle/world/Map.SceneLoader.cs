using System.Collections;
using Pinebrake.Engine;

namespace Pinebrake.Game;

public sealed partial class Map
{
    /// <summary>Drives one scene load: reports its progress each frame, and 1 when it is done.</summary>
    public sealed class SceneLoader : IEnumerator
    {
        private readonly string _sceneName;
        private readonly bool _additive;
        private readonly Action<float> _progressCallback;
        private readonly float _progress = 0f;
        private readonly SceneLoad _operation;

        /// <summary>Starts loading <paramref name="sceneName"/> at once; in single mode it replaces the loaded world scene.</summary>
        public SceneLoader(string sceneName, bool additive, Action<float> progressCallback)
        {
            _sceneName = sceneName;
            _additive = additive;
            _progressCallback = progressCallback;
            _operation = Scenes.LoadInBackground(sceneName, additive);
        }

        /// <summary>The scene being loaded.</summary>
        public string SceneName => _sceneName;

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
