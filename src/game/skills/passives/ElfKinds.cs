using System.Globalization;

namespace Pinebrake.Game;

/// <summary>The passive kinds by name, "Elf_" and the id in decimal, each with its maker over (owner, argument).</summary>
public static class ElfKinds
{
    public const string Prefix = "Elf_";

    private static readonly Dictionary<string, Func<Actor, object?, Elf>> Makers = new(StringComparer.Ordinal)
    {
        [nameof(Elf_1)] = (o, a) => new Elf_1(o, a),
        [nameof(Elf_2)] = (o, a) => new Elf_2(o, a),
        [nameof(Elf_3)] = (o, a) => new Elf_3(o, a),
        [nameof(Elf_4)] = (o, a) => new Elf_4(o, a),
        [nameof(Elf_5)] = (o, a) => new Elf_5(o, a),
        [nameof(Elf_6)] = (o, a) => new Elf_6(o, a),
        [nameof(Elf_7)] = (o, a) => new Elf_7(o, a),
        [nameof(Elf_8)] = (o, a) => new Elf_8(o, a),
        [nameof(Elf_9)] = (o, a) => new Elf_9(o, a),
        [nameof(Elf_10)] = (o, a) => new Elf_10(o, a),
        [nameof(Elf_11)] = (o, a) => new Elf_11(o, a),
        [nameof(Elf_12)] = (o, a) => new Elf_12(o, a),
        [nameof(Elf_13)] = (o, a) => new Elf_13(o, a),
        [nameof(Elf_14)] = (o, a) => new Elf_14(o, a),
        [nameof(Elf_15)] = (o, a) => new Elf_15(o, a),
        [nameof(Elf_16)] = (o, a) => new Elf_16(o, a),
        [nameof(Elf_17)] = (o, a) => new Elf_17(o, a),
    };

    /// <summary>The kind name of passive <paramref name="id"/>: "Elf_" and the id without leading zeros.</summary>
    public static string KindName(uint id) => Prefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Makes the kind named <paramref name="name"/> on <paramref name="owner"/>; none when no kind has that name.</summary>
    public static Elf? Create(string name, Actor owner, object? args) =>
        Makers.TryGetValue(name, out var make) ? make(owner, args) : null;
}
