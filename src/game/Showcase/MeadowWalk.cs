/*
 * Runs the showcase from scene load to endless stroll. OnStarted subscribes to scene loading and
 * asks for the meadow; OnSceneLoaded then gathers waypoints, builds the heroine, monsters, rig and
 * sounds, and sets her walking. From there OnFrame picks the next waypoint on arrival and GoOn
 * sends the agent there. Swing halts this loop through the swinging flag until EndSwing, reached
 * from a clip event or from EventRelay's check, clears it and resumes the walk. Catalog has to be
 * set before the scene arrives, or nothing is built.
 */
using System.Numerics;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Puts the heroine in the meadow and walks her from waypoint to waypoint; the swing button makes her swing.</summary>
public sealed class MeadowWalk : Component, IAnimationEventReceiver
{
    private const string HeroBundle = "role/role04.ab";
    private const string MonsterBundle = "monster/world001.ab";
    private const string MonsterModel = "211001";
    private const float MonsterSideStep = 2.6f;
    /// <summary>
    /// Zero-based indexes into waypoints. Each needs a following waypoint to give the path's
    /// direction, so with ten waypoints 8 is used (9 exists) and 10 is skipped.
    /// </summary>
    private static readonly int[] MonsterWaypoints = [2, 5, 8, 10];
    private const string SoundBundle = "sound/sound.ab";
    private const float HeroScale = 1.4f;
    private const string IdleClip = "Idle01";
    private const string WalkClip = "Move01";
    private const string SwingClip = "Attack01";
    private const string HitEvent = "AttackFrame_01";
    private const string HeadBone = "head01";
    private const string HandBone = "weapon_handR_01";
    private const float ArriveDistance = 0.4f;
    private const float WalkSpeed = 3.2f;
    private const float FadeSeconds = 0.2f;
    private static readonly Vector3 WeaponTurn = new(-90, 0, 0);

    [NotStored] public BundleCatalog? Catalog;

    private readonly List<Vector3> waypoints = new();
    /// <summary>
    /// Index of the waypoint she is heading for, not the one she last reached.
    /// </summary>
    private int next;
    private NavAgent? agent;
    private Animation? clips;
    private AudioSource? effects;
    private AudioClip? swingSound;
    private AudioClip? hitSound;
    private MeadowHudView? hud;
    private int swings;
    /// <summary>
    /// True from Swing to EndSwing; OnFrame picks no new waypoint meanwhile.
    /// </summary>
    private bool swinging;

    /// <summary>The heroine, once she stands in the meadow.</summary>
    public SceneObject? Heroine { get; private set; }

    /// <summary>Swings the sword; counts each swing on screen.</summary>
    public void Swing()
    {
        // Both are set while the heroine is made, so a swing asked for earlier is dropped
        // uncounted. A swing during another one does count and fades the clip in again.
        if (clips == null || agent == null)
            return;
        swings++;
        hud?.ShowSwings(swings);
        swinging = true;
        agent.IsStopped = true;
        clips.CrossFade(SwingClip, 0.08f);
        if (swingSound != null)
            effects?.PlayOneShot(swingSound);
    }

    protected override void OnStarted()
    {
        // Subscribed before the load is requested, so the event cannot be missed however soon the
        // scene is ready.
        Runtime.Current.Scenes.SceneLoaded += OnSceneLoaded;
        Scenes.Load(ShowcaseBoot.WorldScene);
    }

    /// <summary>
    /// Without this the scene system would keep calling a destroyed walk.
    /// </summary>
    protected override void OnDestroyed() => Runtime.Current.Scenes.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene)
    {
        // The event also reports other scenes, which must not build a second heroine.
        if (scene.Name != ShowcaseBoot.WorldScene || Catalog == null)
            return;
        // Order matters: MakeHeroine starts her at the first waypoint, and PlaceMonsters needs
        // both the waypoints and her transform.
        FindWaypoints(scene);
        Heroine = MakeHeroine(Catalog.Load(HeroBundle));
        PlaceMonsters(Catalog.Load(MonsterBundle), Heroine.Transform);
        var rig = ShowcaseRig.Build(Heroine.Transform, Catalog);
        hud = rig.Hud;
        if (hud != null)
            hud.Swung += Swing;
        var sounds = Catalog.Load(SoundBundle);
        effects = Heroine.AddComponent<AudioSource>();
        swingSound = sounds.LoadAsset<AudioClip>("Sfx_Swing");
        hitSound = sounds.LoadAsset<AudioClip>("Sfx_Hit");
        var music = rig.Camera.SceneObject.AddComponent<AudioSource>();
        music.Clip = sounds.LoadAsset<AudioClip>("Bgm_Meadow");
        music.Loop = true;
        music.Volume = 0.6f;
        music.Play();
        GoOn();
    }

    private void FindWaypoints(Scene scene)
    {
        // Emptied first, so that loading the meadow again does not append the route twice.
        waypoints.Clear();
        foreach (var root in scene.RootObjects)
        {
            // The route is the children of each matching root, in root order and then child order;
            // reordering them in the scene changes her path.
            if (!root.Name.StartsWith("Points", StringComparison.Ordinal))
                continue;
            foreach (var point in root.Transform.Children)
                waypoints.Add(point.Position);
        }
        if (waypoints.Count == 0)
            Log.Error($"{scene.Name} has no waypoints");
    }

    private SceneObject MakeHeroine(Bundle bundle)
    {
        var body = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>("Role04_Body")!);
        body.Name = "Heroine";
        body.Transform.LocalScale = new Vector3(HeroScale);
        var head = BoneSearch.Find(body.Transform, HeadBone);
        var hand = BoneSearch.Find(body.Transform, HandBone);
        if (head != null)
            SceneObject.Instantiate(bundle.LoadAsset<SceneObject>("Role04_Hair")!).Transform.SetParent(head, false);
        if (hand != null)
        {
            var weapon = SceneObject.Instantiate(bundle.LoadAsset<SceneObject>("Role04_Weapon")!);
            weapon.Transform.SetParent(hand, false);
            weapon.Transform.LocalEulerAngles = WeaponTurn;
        }
        body.AddComponent<BlobShadow>().Radius = 0.55f;
        // Stays null if the body has no Animation; Swing, OnFrame and GoOn then return at once and
        // she only stands.
        clips = body.GetComponent<Animation>();
        clips?.Play(IdleClip);
        var start = waypoints.Count > 0 ? waypoints[0] : Vector3.Zero;
        body.Transform.Position = start;
        agent = body.AddComponent<NavAgent>();
        agent.Speed = WalkSpeed;
        agent.AngularSpeed = 360f;
        agent.Warp(start);
        body.AddComponent<EventRelay>().Target = this;
        // She already stands on waypoint 0, so the first leg leads to 1. With fewer than two
        // waypoints GoOn never uses the index.
        next = waypoints.Count > 1 ? 1 : 0;
        return body;
    }

    /// <summary>Sets a horned blob beside the path at a few waypoints, idling and watching her go by.</summary>
    private void PlaceMonsters(Bundle bundle, Transform heroine)
    {
        var model = bundle.LoadAsset<SceneObject>(MonsterModel)!;
        foreach (int index in MonsterWaypoints)
        {
            if (index + 1 >= waypoints.Count)
                continue;
            var along = waypoints[index + 1] - waypoints[index];
            // Height is dropped so that a sloping path still gives a level sideways direction.
            along.Y = 0;
            // The cross product with up is level and at right angles to the path: along (0, 0, 4)
            // gives (4, 0, 0), normalised to (1, 0, 0). Two waypoints at the same level spot would
            // give a zero vector, which cannot be normalised, hence the UnitZ fallback.
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along.LengthSquared() > 0 ? along : Vector3.UnitZ));
            var monster = SceneObject.Instantiate(model);
            monster.Transform.LocalScale = new Vector3(HeroScale);
            // Even indexes go to the plus side and odd ones to the minus side: on that same path,
            // 2 stands at +2.6 on X and 5 at -2.6.
            var spot = waypoints[index] + side * MonsterSideStep * (index % 2 == 0 ? 1 : -1);
            // Falls back to the computed spot when the navigation mesh gives no position for it.
            monster.Transform.Position = NavMesh.SamplePosition(spot, 3f, out var hit) ? hit.Position : spot;
            monster.Transform.Rotation = Rotations.Look(-side);
            // The monster's own agent would keep it where it was made.
            monster.GetComponent<NavAgent>()?.Warp(monster.Transform.Position);
            monster.GetComponent<Animation>()?.Play(IdleClip);
            monster.AddComponent<Lookout>().Target = heroine;
        }
    }

    protected override void OnFrame()
    {
        if (agent == null || clips == null || swinging || waypoints.Count < 2)
            return;
        // Having no path counts as arriving, so an unreachable waypoint is passed over instead of
        // stopping the walk.
        if (!agent.HasPath || agent.RemainingDistance <= ArriveDistance)
        {
            // Wraps round to make the route a loop: with 12 waypoints, 11 is followed by 0.
            next = (next + 1) % waypoints.Count;
            GoOn();
        }
    }

    private void GoOn()
    {
        if (agent == null || clips == null || waypoints.Count < 2)
            return;
        // Lifts the stop that Swing put on the agent.
        agent.IsStopped = false;
        // A failed request is only logged, and the number is one-based: index 3 is reported as
        // waypoint 4.
        if (!agent.SetDestination(waypoints[next]))
            Log.Warning($"no path to waypoint {next + 1}");
        clips.CrossFade(WalkClip, FadeSeconds);
    }

    public void OnClipEvent(ClipEvent clipEvent, AnimationState state)
    {
        // The hit sound waits for the clip's own event, while the swing sound plays as soon as
        // Swing is called.
        if (clipEvent.Name == HitEvent && hitSound != null)
            effects?.PlayOneShot(hitSound);
        // Events earlier in the swing clip have a normalised time below 1 and leave the swing
        // running.
        if (state.Clip.Name == SwingClip && state.NormalizedTime >= 1f)
            EndSwing();
    }

    /// <summary>Called when the swing clip has played through.</summary>
    internal void EndSwing()
    {
        // The clip event and the relay can both report the same end; the second call stops here
        // and does not restart the walk clip.
        if (!swinging)
            return;
        // The target index is untouched, so she carries on to the waypoint she was walking to.
        swinging = false;
        GoOn();
    }

    /// <summary>Hands the heroine's clip events (they fire on her object) to the walk.</summary>
    private sealed class EventRelay : Component, IAnimationEventReceiver
    {
        [NotStored] public MeadowWalk? Target;

        public void OnClipEvent(ClipEvent clipEvent, AnimationState state) => Target?.OnClipEvent(clipEvent, state);

        protected override void OnLateFrame()
        {
            // Covers a swing whose end brings no clip event: once the clip is no longer playing,
            // the swing is ended here, as she would otherwise stand still for good.
            var animation = GetComponent<Animation>();
            if (Target != null && Target.swinging && animation != null && !animation.IsPlaying(SwingClip))
                Target.EndSwing();
        }
    }
}
