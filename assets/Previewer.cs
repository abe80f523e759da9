using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Draws a model, or the meadow with figures in it, from the game's camera angle into a PNG to look at.</summary>
public static class Previewer
{
    private const int Width = 540;
    private const int Height = 1124;
    private const int Supersample = 2;
    private const float FieldOfView = 50f;
    private static readonly Vector3 CameraEuler = new(48, 60, 0);
    private static readonly Vector3 CameraOffset = new(-9.5f, 12.8f, -5.5f);
    private const float CloseDistance = 5.5f;

    public static void Render(string what, string png, float time)
    {
        var parts = what.Split(':');
        string subject = parts[0];
        string? clip = parts.Length > 1 ? parts[1] : null;
        var turn = Rotations.Euler(CameraEuler);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var meshes = new List<MeshBuilder>();
        Vector3 eye;
        float fogStart = 60, fogEnd = 160;
        var faceCamera = Place.Turn(0, CameraEuler.Y + 180 - 25, 0);
        switch (subject)
        {
            case "heroine":
                meshes.Add(HeroineFigure(clip ?? HeroineClips.Idle, time, faceCamera));
                eye = new Vector3(0, 0.9f, 0) - forward * CloseDistance;
                break;
            case "blob":
                var blob = HornedBlob.Build();
                meshes.Add(Poser.Posed(blob, blob.FindClip(clip ?? HornedBlob.Idle), time, faceCamera));
                eye = new Vector3(0, 0.6f, 0) - forward * CloseDistance;
                break;
            case "meadow":
                var world = PineMeadow.Build();
                var start = world.Waypoints[int.Parse(clip ?? "0", System.Globalization.CultureInfo.InvariantCulture)].Position;
                foreach (var model in world.Models)
                    meshes.Add(Poser.Posed(model, null, 0, Matrix4x4.Identity));
                meshes.Add(HeroineFigure(HeroineClips.Walk, time, faceCamera * Place.At(start)));
                var b = HornedBlob.Build();
                meshes.Add(Poser.Posed(b, b.FindClip(HornedBlob.Idle), time, faceCamera * Place.At(start + new Vector3(2.2f, 0, 1.5f))));
                eye = start + CameraOffset;
                fogStart = 14;
                fogEnd = 70;
                break;
            default:
                throw new BakeException($"nothing to preview called '{subject}' (heroine[:clip], blob[:clip], meadow[:waypoint])");
        }
        var renderer = new SoftwareRenderer(Width * Supersample, Height * Supersample, eye, turn, FieldOfView, Palette.Hex("BFE6F2"), fogStart, fogEnd);
        foreach (var mesh in meshes)
            renderer.Draw(mesh);
        renderer.Save(png, Supersample);
    }

    /// <summary>Body, hair on the head bone and sword in the hand, hung as the game hangs them.</summary>
    public static MeshBuilder HeroineFigure(string clipName, float time, Matrix4x4 placement)
    {
        var body = Heroine.Body();
        var clip = body.FindClip(clipName) ?? throw new BakeException($"{body.Name} has no clip '{clipName}'");
        var bones = Poser.BoneMatrices(body, clip, time % clip.Duration);
        var figure = Poser.Posed(body, clip, time % clip.Duration, placement);
        var head = bones[body.Skeleton.IndexOf(Heroine.HeadBone)];
        figure.Append(Poser.Posed(Heroine.Hair(), null, 0, head * placement));
        var hand = bones[body.Skeleton.IndexOf(Heroine.HandBone)];
        var w = Heroine.WeaponTurn;
        figure.Append(Poser.Posed(Heroine.Weapon(), null, 0, Place.Turn(w.X, w.Y, w.Z) * hand * placement));
        return figure;
    }
}
