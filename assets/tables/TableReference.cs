namespace Pinebrake.Assets;

/// <summary>A column whose values are ids of another table (a list column: each item); empty and 0 mean none.</summary>
public sealed record TableReference(Type Table, string Column, Type Target);
