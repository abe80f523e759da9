using System.Runtime.CompilerServices;

namespace Pinebrake.Game;

/// <summary>Compares owner keys of the frame and timer registries: texts by their characters, anything else by identity.</summary>
internal sealed class OwnerKeyComparer : IEqualityComparer<object>
{
    public static readonly OwnerKeyComparer Instance = new();

    public new bool Equals(object? x, object? y) =>
        x is string a && y is string b ? string.Equals(a, b, StringComparison.Ordinal) : ReferenceEquals(x, y);

    public int GetHashCode(object obj) =>
        obj is string s ? StringComparer.Ordinal.GetHashCode(s) : RuntimeHelpers.GetHashCode(obj);
}
