using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The components each kind of actor template carries beside its model.</summary>
public static class Dressing
{
    /// <summary>Where the heroine's box-shaped skills hit: ahead of her, its half size the box's scale × 0.9.</summary>
    public static readonly Vector3 HitBoxCentre = new(0, 0.8f, 1.7f);
    public static readonly Vector3 HitBoxScale = new(1.6f, 1.1f, 2f);

    /// <summary>The box around her for her three-spin skill.</summary>
    public static readonly Vector3 ThreeBoxCentre = new(0, 0.8f, 0);
    public static readonly Vector3 ThreeBoxScale = new(4f, 1.1f, 4f);

    private const float HeroRadius = 0.4f;
    private const float HeroSpeed = 3.2f;
    private const float HeroShadow = 0.55f;
    private const float TurnSpeed = 360f;

    /// <summary>Nothing beyond the model: hair, weapons and masks.</summary>
    public static void None(SceneObject root) { }

    /// <summary>A heroine body: the skin marker, its hang-point holder and the clip-event dispatcher.</summary>
    public static void HeroBody(SceneObject root)
    {
        root.AddComponent<HeroSkin>();
        root.AddComponent<HeroModelReference>();
        root.AddComponent<AnimationEventDispatcher>();
    }

    /// <summary>The heroine's base: her agent, her shadow, the hang-point holder and the two skill check boxes.</summary>
    public static void HeroBase(SceneObject root)
    {
        root.AddComponent<HeroBaseModelReference>();
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = HeroRadius;
        agent.Speed = HeroSpeed;
        agent.AngularSpeed = TurnSpeed;
        root.AddComponent<BlobShadow>().Radius = HeroShadow;
        Box(root, RoleNeeds.BaseBoxes[0], ThreeBoxCentre, ThreeBoxScale);
        Box(root, RoleNeeds.BaseBoxes[1], HitBoxCentre, HitBoxScale);
    }

    private static void Box(SceneObject root, string name, Vector3 centre, Vector3 scale)
    {
        var box = new SceneObject(name, root.Transform);
        box.Transform.LocalPosition = centre;
        box.Transform.LocalScale = scale;
    }

    /// <summary>A monster of body radius <paramref name="radius"/> and height <paramref name="height"/> (before the row's size).</summary>
    public static Action<SceneObject> Monster(float radius, float height, float speed) => root =>
    {
        root.AddComponent<MonsterModelReference>();
        root.AddComponent<AnimationEventDispatcher>();
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = radius;
        agent.Height = height;
        agent.Speed = speed;
        agent.AngularSpeed = TurnSpeed;
        // The heroine's box skills find monsters by their colliders.
        var body = root.AddComponent<CapsuleCollider>();
        body.Radius = radius;
        body.Height = height;
        body.Center = new Vector3(0, height / 2, 0);
        root.AddComponent<BlobShadow>().Radius = radius * 1.1f;
    };

    /// <summary>A pet: its hang-point holder, the dispatcher, an agent and a shadow; the pet's own code adds the rest.</summary>
    public static Action<SceneObject> Pet(float radius) => root =>
    {
        root.AddComponent<MonsterModelReference>();
        root.AddComponent<AnimationEventDispatcher>();
        var agent = root.AddComponent<NavAgent>();
        agent.Radius = radius;
        agent.AngularSpeed = TurnSpeed;
        root.AddComponent<BlobShadow>().Radius = radius * 1.1f;
    };
}
