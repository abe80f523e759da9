/*
 * Registers a scene under a name and builds it by code when the registered callback runs. Build
 * sets up fog and camera first, then the meadow, pine, ball and shadow, and last the widgets and
 * label. The ball has to be placed before ShowcaseUi.Build, which aims a camera at its position.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Desktop;

/// <summary>The scene shown until the game's start scene exists: a camera over a toy pine, a ball and a patch of meadow, with a GUI label.</summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    private static readonly Colour Sky = new(0.78f, 0.9f, 0.95f);
    private const float OutlineWidth = Shaders.DefaultOutline;
    private const float PineHeight = 4f;

    public static void Register(Runtime runtime, DesktopSettings settings) => runtime.Scenes.Register(Name, () => Build(settings));

    private static void Build(DesktopSettings settings)
    {
        var look = new SceneObject("Look");
        var render = look.AddComponent<RenderSettings>();
        render.FogColour = Sky;
        // The camera stands about 11 from the point it looks at, so the middle stays clear, while
        // the meadow's far rim, about 18.7 away, is roughly a quarter fogged.
        render.FogStart = 12f;
        render.FogEnd = 40f;

        var eye = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = eye.AddComponent<Camera>();
        camera.Background = Sky;
        camera.FieldOfView = 50f;
        eye.Transform.Position = new Vector3(-6.5f, 8.8f, -3.8f);
        eye.Transform.LookAt(new Vector3(0f, 0.8f, 0f));

        Place("Meadow", ShowcaseMeshes.Disc(9f, new Colour(0.55f, 0.82f, 0.45f), new Colour(0.42f, 0.7f, 0.4f)), Vector3.Zero, 0f);
        var pine = new SceneObject("Pine");
        pine.Transform.Position = new Vector3(1.8f, 0f, 1.5f);
        var pineMaterial = Shaders.Create(Shaders.Toon);
        pineMaterial.Outline = OutlineWidth;
        // Rig divides vertex heights by the height passed here to weight the bones, so it must be
        // the one the mesh was built with.
        pine.AddComponent<ShowcaseSway>().Rig(ShowcaseMeshes.Pine(PineHeight, new Colour(0.3f, 0.72f, 0.5f),
            new Colour(0.55f, 0.36f, 0.25f)), PineHeight, pineMaterial);
        // The centre's height equals the radius, 0.9, so the ball rests on the ground at the
        // bottom of each hop.
        var ball = Place("Ball", ShowcaseMeshes.Ball(0.9f, new Colour(1f, 0.62f, 0.78f), new Colour(0.55f, 0.45f, 0.95f)),
            new Vector3(-0.6f, 0.9f, -0.4f), OutlineWidth);
        ball.AddComponent<ShowcaseBounce>();
        // A separate object and not a child of the ball, so the shadow stays on the ground and
        // doesn't turn.
        var shadow = new SceneObject("Ball Shadow").AddComponent<BlobShadow>();
        shadow.Transform.Position = new Vector3(-0.6f, 0f, -0.4f);
        shadow.Radius = 1f;

        ShowcaseUi.Build(ball.Transform);

        var label = new SceneObject("Label").AddComponent<ShowcaseLabel>();
        label.ShowFps = settings.ShowFps;
    }

    private static SceneObject Place(string name, Mesh mesh, Vector3 position, float outline)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = Shaders.Create(Shaders.Toon);
        r.Material.Outline = outline;
        return o;
    }
}
