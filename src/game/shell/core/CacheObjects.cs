/*
 * Saves allocations by refilling static fields and returning them. The vectors are structs, so a
 * caller gets its own copy, but the arrays are returned by reference: after GetTile(1, 2) and then
 * GetTile(3, 4), both results read 3, 4. Copy an array before storing it.
 */
using System.Numerics;

namespace Pinebrake.Game;

/// <summary>Shared scratch values handed out without allocating; each is valid until the next call.</summary>
public static class CacheObjects
{
    public static Vector2 vec2;
    public static Vector3 vec3;
    public static readonly int[] xy = new int[2];
    public static readonly string[] strArr = new string[1];
    public static readonly string[] strArr2 = new string[2];
    public static readonly string[] strArr3 = new string[3];

    public static Vector3 GetVector3(float x, float y, float z) => vec3 = new Vector3(x, y, z);

    public static Vector2 GetVector2(float x, float y) => vec2 = new Vector2(x, y);

    public static int[] GetTile(int x, int y)
    {
        xy[0] = x;
        xy[1] = y;
        return xy;
    }

    /// <summary>
    /// Each length has its own array, so the overloads do not overwrite one another.
    /// </summary>
    public static string[] GetStringArray(string one)
    {
        strArr[0] = one;
        return strArr;
    }

    public static string[] GetStringArray(string one, string two)
    {
        strArr2[0] = one;
        strArr2[1] = two;
        return strArr2;
    }

    public static string[] GetStringArray(string one, string two, string three)
    {
        strArr3[0] = one;
        strArr3[1] = two;
        strArr3[2] = three;
        return strArr3;
    }
}
