using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Makes boss skills by their kind number: the table of kinds, and the direct addition that passives and skills use.</summary>
public static class GhostManager
{
    /// <summary>The kinds by number: each adds its component to an object.</summary>
    private static readonly Dictionary<uint, Func<SceneObject, Ghost>> kinds = new()
    {
        [1] = o => o.AddComponent<Ghost_0001>(),
        [2] = o => o.AddComponent<Ghost_0002>(),
        [3] = o => o.AddComponent<Ghost_0003>(),
        [4] = o => o.AddComponent<Ghost_0004>(),
        [5] = o => o.AddComponent<Ghost_0005>(),
        [6] = o => o.AddComponent<Ghost_0006>(),
        [7] = o => o.AddComponent<Ghost_0007>(),
        [8] = o => o.AddComponent<Ghost_0008>(),
        [9] = o => o.AddComponent<Ghost_0009>(),
        [10] = o => o.AddComponent<Ghost_0010>(),
        [11] = o => o.AddComponent<Ghost_0011>(),
        [12] = o => o.AddComponent<Ghost_0012>(),
    };

    /// <summary>The kind name of a number: "Ghost_" and the number in four digits.</summary>
    public static string KindName(uint id) => "Ghost_" + id.ToString("D4", CultureInfo.InvariantCulture);

    /// <summary>Whether a kind of that number exists.</summary>
    public static bool HasKind(uint id) => kinds.ContainsKey(id);

    /// <summary>Adds the kind <paramref name="id"/> to <paramref name="target"/>; its creation hook has run on return. None for a number without a kind.</summary>
    public static Ghost? Create(uint id, SceneObject target) => kinds.TryGetValue(id, out var make) ? make(target) : null;

    /// <summary>Adds the kind <paramref name="id"/> to the puppet's object, without parameters; a number without a kind adds nothing.</summary>
    public static Ghost? AddGhost(uint id, Actor puppet) => Create(id, puppet.SceneObject);
}
