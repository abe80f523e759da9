namespace Pinebrake.Engine;

/// <summary>Stores a non-public field with its component, in bundles and in copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute { }

/// <summary>Keeps a public field out of bundles and copies.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotStoredAttribute : Attribute { }
