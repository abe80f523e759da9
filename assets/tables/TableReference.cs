namespace Pinebrake.Assets;

/// <summary>A column whose values are ids of another table (a list column: each item); empty and 0 mean none.</summary>
/// <param name="Applies">Whether a row's cell names the target at all; null for every row.</param>
public sealed record TableReference(Type Table, string Column, Type Target, Func<object, bool>? Applies = null);
