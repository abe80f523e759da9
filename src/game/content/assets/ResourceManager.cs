using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A scene component holding references to the battle's common templates.</summary>
public sealed class ResourceManager : Component
{
    public SceneObject? magicObject;
    public SceneObject? petMagicObject;
    public SceneObject? summonObject;
    public SceneObject? talentObject;
    public SceneObject? critObject;
    public SceneObject? dashObject;
    public SceneObject? roleObject;
    public SceneObject? monsterObject;
}
