using System.Runtime.CompilerServices;

namespace Pinebrake.Engine;

/// <summary>Where an asset lives: its bundle, its name there, and for a part of an asset (a sprite of an atlas) the part's name.</summary>
public readonly record struct AssetRef(string Bundle, string Asset, string Part = "")
{
    private static readonly ConditionalWeakTable<object, Box> Known = new();

    /// <summary>The place recorded for <paramref name="asset"/> when it was loaded or added to a bundle.</summary>
    public static AssetRef? Of(object asset) => Known.TryGetValue(asset, out var box) ? box.Value : null;

    /// <summary>Records where <paramref name="asset"/> lives, so stored references to it name that place.</summary>
    public static void Set(object asset, AssetRef place) => Known.AddOrUpdate(asset, new Box(place));

    public override string ToString() => Part.Length == 0 ? $"{Bundle}:{Asset}" : $"{Bundle}:{Asset}/{Part}";

    private sealed class Box(AssetRef value)
    {
        public AssetRef Value { get; } = value;
    }
}
