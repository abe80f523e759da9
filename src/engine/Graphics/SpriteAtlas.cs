/*
 * Keys each sprite by the name it has when added, so lookups are exact and case-sensitive, and an
 * unknown name gives null.
 */
namespace Pinebrake.Engine;

/// <summary>Sprites packed on one or more texture pages, found by name.</summary>
public sealed class SpriteAtlas : Asset
{
    private readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public IReadOnlyCollection<Sprite> Sprites => sprites.Values;

    public int Count => sprites.Count;

    public void Add(Sprite sprite)
    {
        // A repeated name throws and leaves the first sprite in place.
        if (!sprites.TryAdd(sprite.Name, sprite))
            throw new InvalidDataException($"atlas {Name} has two sprites named {sprite.Name}");
    }

    public Sprite? GetSprite(string name) => sprites.GetValueOrDefault(name);
}
