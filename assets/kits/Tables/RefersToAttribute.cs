namespace Pinebrake.Assets;

/// <summary>Marks a column whose values are ids of another table; 0 and empty cells mean "none".</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RefersToAttribute(string table) : Attribute
{
    public string Table { get; } = table;
}
