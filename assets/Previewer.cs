/*
 * Draws still pictures of baked content without running the game. Render calls RenderOne for each
 * moment asked for, which saves a temporary PNG, and then joins these side by side into the file
 * requested. RenderOne picks the subject, gathers its posed meshes, sets camera and fog, and hands
 * them to a SoftwareRenderer; for an effect it also draws the particles that EffectLights has
 * simulated up to that moment. HeroineFigure and MonsterFigure pose a body and hang its gear on
 * the bones of the same pose.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Assets;

/// <summary>Draws a model, the meadow with figures in it, or an effect playing there, from the game's camera angle into a PNG to look at.</summary>
public static class Previewer
{
    private const int Width = 540;
    private const int Height = 1124;
    /// <summary>
    /// The renderer works at this multiple of the picture's size, 1080 by 2248 for the large one,
    /// and Save gets the same factor, so both uses must agree.
    /// </summary>
    private const int Supersample = 2;
    private const float FieldOfView = 50f;
    private static readonly Vector3 CameraEuler = new(48, 60, 0);
    /// <summary>
    /// Offset and angle belong together. Seen from here the target lies 9.5 along X and 5.5 along
    /// Z, a heading of about 60 degrees, and 12.8 down over 11 across, about 49 degrees, so it
    /// falls near the middle of the picture. Changing one without the other moves it out of view.
    /// </summary>
    private static readonly Vector3 CameraOffset = new(-9.5f, 12.8f, -5.5f);
    private const float CloseDistance = 4.5f;

    // Close looks come from the front, a little above and to the figure's right, to judge the model itself.
    private static readonly Quaternion CloseTurn = Rotations.Euler(15, 205, 0);
    private const int CloseWidth = 300;
    private const int CloseHeight = 360;

    public static int Render(string what, string png, float time) => Render(what, png, [time]);

    /// <summary>Several moments of a clip side by side, to see a motion at a glance; returns the triangles of one frame.</summary>
    public static int Render(string what, string png, float[] times)
    {
        // Set anew by each frame, so the value returned is the last frame's count, not a sum.
        int triangles = 0;
        var frames = times.Select(t =>
        {
            // The process id keeps two previewers running at once from sharing files. Within one
            // call only the time tells the frames apart, so times must differ when rounded to
            // three decimals.
            var path = Path.Combine(Path.GetTempPath(), $"pinebrake-preview-{Environment.ProcessId}-{t:0.###}.png");
            triangles = RenderOne(what, path, t);
            return path;
        }).ToList();
        // The first frame sets the size for the whole sheet, which works because the frames show
        // one subject and RenderOne takes the size from the subject. At least one time is needed,
        // as an empty list has no first frame.
        using var first = SkiaSharp.SKBitmap.Decode(frames[0]);
        using var sheet = new SkiaSharp.SKBitmap(first.Width * frames.Count, first.Height);
        using (var canvas = new SkiaSharp.SKCanvas(sheet))
            for (int i = 0; i < frames.Count; i++)
            {
                using var frame = SkiaSharp.SKBitmap.Decode(frames[i]);
                canvas.DrawBitmap(frame, i * first.Width, 0, SkiaSharp.SKSamplingOptions.Default, null);
                File.Delete(frames[i]);
            }
        using var data = sheet.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(png, data.ToArray());
        return triangles;
    }

    private static int RenderOne(string what, string png, float time)
    {
        // The part after the colon means what the subject makes of it: a clip for a figure, a
        // waypoint index in "meadow:2", an effect's name in "effect:Skill504001". Further parts
        // are ignored.
        var parts = what.Split(':');
        string subject = parts[0];
        string? clip = parts.Length > 1 ? parts[1] : null;
        var turn = Rotations.Euler(CameraEuler);
        var forward = Vector3.Transform(Vector3.UnitZ, turn);
        var meshes = new List<MeshBuilder>();
        Vector3 eye;
        Action<SoftwareRenderer>? lights = null;
        float fogStart = 60, fogEnd = 160;
        // Adding 180 to the camera's heading turns a figure to face the viewer, and taking off 25
        // shows it slightly from the side: 60 + 180 - 25 = 215 degrees.
        var faceCamera = Place.Turn(0, CameraEuler.Y + 180 - 25, 0);
        switch (subject)
        {
            case "heroine" or "heroine1" or "heroine2" or "heroine3" or "heroine4" or "heroine5" or "heroine6":
                turn = CloseTurn;
                forward = Vector3.Transform(Vector3.UnitZ, turn);
                // The last character gives the set, so "heroine3" yields '3' - '0' = 3, and the
                // bare name falls back to set 4. This holds only for one-digit set numbers.
                int set = subject.Length > "heroine".Length ? subject[^1] - '0' : Outfits.Of(4).Number;
                meshes.Add(HeroineFigure(clip ?? HeroineClips.Idle, time, Matrix4x4.Identity, Outfits.Of(set)));
                // Stepping back from a point along the view direction puts that point in the
                // middle of the picture, here 0.9 above the ground.
                eye = new Vector3(0, 0.9f, 0) - forward * CloseDistance;
                break;
            case "blob":
                var blob = HornedBlob.Build();
                turn = CloseTurn;
                forward = Vector3.Transform(Vector3.UnitZ, turn);
                meshes.Add(Poser.Posed(blob, blob.FindClip(clip ?? HornedBlob.Idle), time, Matrix4x4.Identity));
                eye = new Vector3(0, 0.6f, 0) - forward * CloseDistance;
                break;
            case "paper":
                // Seen as the game's camera sees it, beside the heroine it stands in for.
                var paper = PaperFigure.Build();
                meshes.Add(Poser.Posed(paper, paper.FindClip(clip ?? PaperFigure.FlyClip), time, Matrix4x4.Identity));
                meshes.Add(HeroineFigure(HeroineClips.Idle, 0, faceCamera * Place.At(1.4f, 0, -0.8f)));
                // Two figures need more room, so the eye stands 4.5 * 1.4 = 6.3 units back. Turn
                // and forward keep the game camera's values from above.
                eye = new Vector3(0, 0.9f, 0) - forward * CloseDistance * 1.4f;
                break;
            case "meadow":
                var world = PineMeadow.Build();
                var start = world.Waypoints[int.Parse(clip ?? "0", System.Globalization.CultureInfo.InvariantCulture)].Position;
                foreach (var model in world.Models)
                    meshes.Add(Poser.Posed(model, null, 0, Matrix4x4.Identity));
                meshes.Add(HeroineFigure(HeroineClips.Walk, time, faceCamera * Place.At(start)));
                // The meadow's three common monsters about her, as a floor shows them.
                foreach (var (build, offset) in new (Func<ToyModel>, Vector3)[] { (HornedBlob.Build, new(2.2f, 0, 1.5f)), (MushroomWalker.Build, new(-1.6f, 0, 2.6f)), (SeedSprite.Build, new(3.2f, 0, -1.2f)) })
                    meshes.Add(MonsterFigure(build(), null, time, faceCamera * Place.At(start + offset)));
                eye = start + CameraOffset;
                // The eye is about 17 units from the heroine and under 19 from the monsters, so
                // fog that starts at 22 begins behind them and falls on the distance only.
                fogStart = 22;
                fogEnd = 80;
                break;
            case "effect":
                {
                    // The heroine on the meadow's first waypoint with monsters about her, and the effect as she would show it.
                    var effectWorld = PineMeadow.Build();
                    var at = effectWorld.Waypoints[0].Position;
                    foreach (var model in effectWorld.Models)
                        meshes.Add(Poser.Posed(model, null, 0, Matrix4x4.Identity));
                    var facing = Place.Turn(0, CameraEuler.Y + 180 - 60, 0);
                    meshes.Add(HeroineFigure(HeroineClips.Idle, 0, facing * Place.At(at)));
                    foreach (var (build, offset) in new (Func<ToyModel>, Vector3)[] { (HornedBlob.Build, new(2.6f, 0, 1.2f)), (MushroomWalker.Build, new(-1.8f, 0, 2.4f)), (SeedSprite.Build, new(1.4f, 0, -3f)) })
                        meshes.Add(MonsterFigure(build(), null, 0, faceCamera * Place.At(at + offset)));
                    // The effect gets the same turn as the heroine, so one that moves forward goes
                    // where she faces.
                    var heading = Quaternion.CreateFromRotationMatrix(facing);
                    // The particles are simulated here, but the returned action draws only when it
                    // is called after the meshes. The heroine and the monsters stay at time 0;
                    // only the effect moves on.
                    lights = EffectLights(clip ?? throw new BakeException("name the effect: effect:NAME"), at, heading, time, turn);
                    eye = at + CameraOffset;
                    fogStart = 22;
                    fogEnd = 80;
                    break;
                }
            default:
                // Actors without a Build cannot be drawn and are treated like unknown names.
                var recipe = ActorCatalogue.All.FirstOrDefault(a => a.Name == subject && a.Build != null)
                    ?? throw new BakeException($"nothing to preview called '{subject}' (heroine[1-6][:clip], blob[:clip], paper[:clip], meadow[:waypoint], effect:name, or a model name[:clip])");
                var actor = recipe.Build!();
                turn = CloseTurn;
                forward = Vector3.Transform(Vector3.UnitZ, turn);
                meshes.Add(MonsterFigure(actor, clip, time, Matrix4x4.Identity));
                var (low, high) = meshes[^1].Bounds();
                float size = MathF.Max(high.Y - low.Y, high.X - low.X);
                // The distance grows with the larger of height and width: a size of 1.6 is seen
                // from 4.5 units and 3.2 from 9. The floor of 0.6 keeps the eye at least 2.7 units
                // away from small models.
                eye = new Vector3(0, (low.Y + high.Y) / 2, 0) - forward * CloseDistance * MathF.Max(size / 1.6f, 0.6f);
                break;
        }
        bool close = subject is not ("meadow" or "effect");
        int width = close ? CloseWidth : Width, height = close ? CloseHeight : Height;
        var renderer = new SoftwareRenderer(width * Supersample, height * Supersample, eye, turn, FieldOfView, Palette.Hex("BFE6F2"), fogStart, fogEnd);
        foreach (var mesh in meshes)
            renderer.Draw(mesh);
        // The glows add light to what is already in the picture, so they come after the meshes.
        lights?.Invoke(renderer);
        renderer.Save(png, Supersample);
        // Counts the meshes only; an effect's particles are not included.
        return meshes.Sum(m => m.TriangleCount);
    }

    /// <summary>How far and how fast an effect moves with its bearer in a look at it: the dash carries its streak along.</summary>
    private static readonly Dictionary<string, (float Speed, float Seconds)> Carried = new(StringComparer.Ordinal) { ["Skill504001"] = (15f, 1f / 3) };

    /// <summary>The named effect played from its start for <paramref name="time"/> seconds at a point facing a heading,
    /// as the lights its particles add to a picture.</summary>
    private static Action<SoftwareRenderer> EffectLights(string name, Vector3 at, Quaternion heading, float time, Quaternion view)
    {
        var recipe = SkillEffects.All.Concat(BattleEffects.All).Concat(BuffEffects.All).Concat(SwordEffects.All).Concat(OutfitEffects.All).Concat(PetEffects.All).FirstOrDefault(e => e.Name == name)
            ?? throw new BakeException($"no effect called '{name}'");
        // Called only for what it sets up, as its result is dropped, and placed before Build makes
        // the effect's objects.
        _ = BakeRuntime.Make();
        var effect = recipe.Build();
        effect.Transform.Position = at;
        effect.Transform.Rotation = heading;
        var systems = effect.GetComponentsInChildren<ParticleSystem>().ToList();
        const float step = 1f / 60;
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        // An effect that is not listed gets the default of zero speed and zero seconds, so the
        // test in the loop never holds and it stays in place. The listed one covers 15 * 1/3,
        // about 5 units, in steps of 0.25.
        Carried.TryGetValue(name, out var carried);
        // Fixed steps of a sixtieth, so half a second takes about 30 and time 0 none. The effect
        // is moved before its systems are stepped, so each step runs at the new position. The loop
        // ends early if the effect stops existing.
        for (float t = 0; t < time && effect.Exists; t += step)
        {
            if (t < carried.Seconds)
                effect.Transform.Position += forward * carried.Speed * step;
            foreach (var system in systems)
                system.Simulate(step);
        }
        var right = Vector3.Transform(Vector3.UnitX, view);
        var up = Vector3.Transform(Vector3.UnitY, view);
        // Must match the eye RenderOne uses for effects, since the quads are built to face this
        // point while the picture is taken from the other.
        var eye = at + CameraOffset;
        return renderer =>
        {
            foreach (var system in systems)
            {
                var batch = system.BuildBatch(right, up, eye);
                // Four vertices in a row make one particle's quad; the bound skips an incomplete
                // group at the end.
                for (int q = 0; q + 3 < batch.Vertices.Count; q += 4)
                {
                    var a = batch.Vertices[q];
                    var c = batch.Vertices[q + 2];
                    var rgba = a.Colour;
                    // Red is in the lowest byte and alpha in the highest: 0x800000FF becomes red
                    // 1, green 0, blue 0 and alpha about 0.5. The first corner's colour stands for
                    // the whole quad.
                    var colour = new Vector4(rgba & 0xFF, (rgba >> 8) & 0xFF, (rgba >> 16) & 0xFF, rgba >> 24) / 255f;
                    // Vertices 0 and 2 are opposite corners, so their midpoint is the centre, and
                    // the diagonal over the root of 2 is a square's side: a diagonal of 2.83 gives
                    // 2.
                    renderer.Glow((a.Position + c.Position) / 2, Vector3.Distance(a.Position, c.Position) / MathF.Sqrt(2), colour);
                }
            }
        };
    }

    /// <summary>A model posed at a time of a clip; a monster with the club in its right hand and the meadow mask on, as the game hangs them.</summary>
    public static MeshBuilder MonsterFigure(ToyModel model, string? clipName, float time, Matrix4x4 placement)
    {
        // Without a name a missing idle clip is accepted and the model is posed with no clip; a
        // clip asked for by name must exist.
        var clip = clipName == null ? model.FindClip(Pinebrake.Game.AnimationName.Idle01) : model.FindClip(clipName) ?? throw new BakeException($"{model.Name} has no clip '{clipName}'");
        // A looping clip wraps and any other holds its last pose: with a length of 1.2, time 3
        // becomes 0.6 or 1.2.
        float t = clip == null ? 0 : clip.Loop ? time % clip.Duration : MathF.Min(time, clip.Duration);
        var figure = Poser.Posed(model, clip, t, placement);
        // Having the mask bone is the test for wearing gear, so such a skeleton must have the
        // weapon bone as well, which is looked up below without a check.
        if (!model.Skeleton.Has("Mask_Reference01") || model.Role is not (ModelRole.Monster or ModelRole.RangedMonster or ModelRole.Boss))
            return figure;
        var bones = Poser.BoneMatrices(model, clip, t);
        var hand = bones[model.Skeleton.IndexOf("weapon_handR_01")];
        // With row vectors the leftmost matrix applies first: the club is turned in its own space,
        // then moved to the hand, then placed with the figure. Another order would swing it about
        // the wrong origin.
        figure.Append(Poser.Posed(MonsterGear.Weapon(), null, 0, Place.Turn(-90, 0, 0) * hand * placement));
        var mask = bones[model.Skeleton.IndexOf("Mask_Reference01")];
        var turn = MonsterKit.MaskTurn;
        figure.Append(Poser.Posed(MonsterGear.MeadowMask(), null, 0, Place.Turn(turn.X, turn.Y, turn.Z) * mask * placement));
        return figure;
    }

    /// <summary>Body, hair on the head bone and weapon in the hand of an outfit set (by default set 4), hung as the game hangs them.</summary>
    public static MeshBuilder HeroineFigure(string clipName, float time, Matrix4x4 placement, OutfitSet? outfit = null)
    {
        outfit ??= Outfits.Of(4);
        var body = outfit.Body();
        var clip = body.FindClip(clipName) ?? throw new BakeException($"{body.Name} has no clip '{clipName}'");
        time = clip.Loop ? time % clip.Duration : MathF.Min(time, clip.Duration);
        // Taken at the same clip and wrapped time as the body, or hair and weapon would drift away
        // from it.
        var bones = Poser.BoneMatrices(body, clip, time);
        var figure = Poser.Posed(body, clip, time, placement);
        var head = bones[body.Skeleton.IndexOf(Heroine.HeadBone)];
        figure.Append(Poser.Posed(outfit.Hair(), null, 0, head * placement));
        var hand = bones[body.Skeleton.IndexOf(Heroine.HandBone)];
        var w = Heroine.WeaponTurn;
        figure.Append(Poser.Posed(outfit.Weapon(), null, 0, Place.Turn(w.X, w.Y, w.Z) * hand * placement));
        return figure;
    }
}
