namespace Pinebrake.Game;

/// <summary>Marks a stored field as one not shown to whoever edits the asset; nothing reads it while the game runs.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Hide : Attribute;
