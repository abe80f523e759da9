using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Boss skill 5: a falling stone, which nothing makes; the kind takes no puppet and stays until its object goes.</summary>
public sealed class Ghost_0005 : Ghost
{
    public const string StoneAsset = "Stone01";

    public Vector3 attackPosition;
    public SceneObject? _stone;
    public float _stoneSpeed = 1.5f;

    /// <summary>Takes no puppet and listens to nothing.</summary>
    protected override void OnCreated() { }

    protected override void OnFrame()
    {
        if (_stone == null || !_stone.Exists)
            return;
        var at = _stone.Transform.Position;
        at.Y -= _stoneSpeed * Time.DeltaTime;
        _stone.Transform.Position = at;
        if (at.Y <= attackPosition.Y)
        {
            _stone.Destroy();
            _stone = null;
        }
    }

    /// <summary>Makes the stone over <see cref="attackPosition"/>.</summary>
    public void GenerateStone()
    {
        _stone = NewEffect(StoneAsset);
    }
}
