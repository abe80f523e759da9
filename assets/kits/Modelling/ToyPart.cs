namespace Pinebrake.Assets;

/// <summary>One mesh node of a model; skinned parts deform with the skeleton, the others hang on <see cref="Bone"/> or the root.</summary>
/// <remarks>Parts that are not <see cref="Outlined"/> (ground, small scatter) are drawn without the toon outline pass.</remarks>
public sealed record ToyPart(string Name, MeshBuilder Mesh, bool Skinned, string? Bone = null, bool Outlined = true);
