namespace Pinebrake.Engine;

/// <summary>Marks a component type that bundles may name; <see cref="ComponentTypes.RegisterAssembly"/> finds it.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class BundleTypeAttribute : Attribute { }
