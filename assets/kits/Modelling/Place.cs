using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Short placement matrices for recipes: move, turn (Euler degrees) and scale.</summary>
public static class Place
{
    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static Matrix4x4 At(Vector3 p) => Matrix4x4.CreateTranslation(p);

    public static Matrix4x4 Turn(float x, float y, float z) => Matrix4x4.CreateFromQuaternion(Rotations.Euler(x, y, z));

    public static Matrix4x4 Scale(float x, float y, float z) => Matrix4x4.CreateScale(x, y, z);

    public static Matrix4x4 Scale(float s) => Matrix4x4.CreateScale(s);

    /// <summary>Scale first, then turn, then move: the order a recipe thinks in.</summary>
    public static Matrix4x4 Srt(Vector3 scale, Vector3 degrees, Vector3 position) =>
        Matrix4x4.CreateScale(scale) * Turn(degrees.X, degrees.Y, degrees.Z) * Matrix4x4.CreateTranslation(position);
}
