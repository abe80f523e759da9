using System.Numerics;

namespace Pinebrake.Engine;

/// <summary>Emits, moves and draws camera-facing particles; a finished one-shot system can disable or destroy its object.</summary>
public sealed partial class ParticleSystem : Renderer
{
    /// <summary>Seconds of one cycle: emission by rate and bursts happen within it.</summary>
    public float Duration = 1f;
    public bool Looping = true;
    public bool PlayOnAwake = true;
    public float StartDelay;

    public FloatRange StartLifetime = new(1f);
    public FloatRange StartSpeed = new(1f);
    public FloatRange StartSize = new(0.2f);

    /// <summary>Degrees about the view axis.</summary>
    public FloatRange StartRotation = new(0f);

    /// <summary>Each particle's colour is drawn between these two.</summary>
    public Colour StartColour = Colour.White;
    public Colour StartColourAlt = Colour.White;

    /// <summary>Multiplies the pull of <see cref="GravityAcceleration"/> downwards.</summary>
    public float Gravity;

    public int MaxParticles = 500;
    public SimulationSpace Space = SimulationSpace.Local;

    /// <summary>When false, neither the rate nor the bursts emit (<see cref="Emit"/> still does).</summary>
    public bool EmissionEnabled = true;

    /// <summary>Particles a second while playing.</summary>
    public float EmissionRate = 10f;

    public List<ParticleBurst> Bursts = new();

    public ParticleShape Shape = ParticleShape.Cone;
    public float Radius = 0.1f;

    /// <summary>Half sizes across (X) and ahead (Z) of the Rectangle shape.</summary>
    public Vector2 Extents = Vector2.One;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle = 25f;

    /// <summary>Degrees of the circle that Cone, Circle and Ring emit from, centred on +Z (360: all round).</summary>
    public float Arc = 360f;

    /// <summary>Multiplies the start colour over each particle's life, if set.</summary>
    public ColourGradient? ColourOverLife;

    /// <summary>Multiplies the start size over each particle's life, if set.</summary>
    public FloatCurve? SizeOverLife;

    public StopAction StopAction = StopAction.None;

    /// <summary>Metres per second squared, pulled down world −Y.</summary>
    public const float GravityAcceleration = 9.81f;

    private Particle[] particles = [];
    private int count;
    private bool emitting;
    private float elapsed;
    private float emitDebt;
    private int nextBurst;
    private int cycle;
    private bool stopHandled;
    private Random random = new(1);
    private static Material? defaultMaterial;

    /// <summary>Live particles.</summary>
    public int ParticleCount => count;

    /// <summary>Emitting by rate and bursts (until <see cref="Stop"/>, or the end of a one-shot cycle).</summary>
    public bool IsPlaying => emitting;

    /// <summary>Emitting or with particles left; with <paramref name="withChildren"/>, the systems under it count too.</summary>
    public bool IsAlive(bool withChildren = true)
    {
        if (emitting || count > 0)
            return true;
        if (!withChildren)
            return false;
        foreach (var child in SceneObject.GetComponentsInChildren<ParticleSystem>())
        {
            if (child != this && child.IsAlive(false))
                return true;
        }
        return false;
    }

    /// <summary>Starts emitting from the beginning of a cycle (a system already playing goes on).</summary>
    public void Play()
    {
        if (emitting)
            return;
        emitting = true;
        stopHandled = false;
        elapsed = 0f;
        emitDebt = 0f;
        nextBurst = 0;
        cycle = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives.</summary>
    public void Stop() => emitting = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        for (int i = 0; i < amount; i++)
            Spawn();
    }

    protected internal override void OnCreated()
    {
        random = new Random(Rng.Range(0, int.MaxValue));
        Material ??= DefaultMaterial;
    }

    protected internal override void OnActivated()
    {
        base.OnActivated();
        Runtime.Current.System<ParticleSimulation>().Add(this);
        // Each activation replays, so a pooled effect taken again starts afresh.
        if (PlayOnAwake)
        {
            Clear();
            emitting = false;
            Play();
        }
    }

    protected internal override void OnDeactivated()
    {
        base.OnDeactivated();
        Runtime.Current.System<ParticleSimulation>().Remove(this);
    }

    /// <summary>The shared additive material with a soft round dot.</summary>
    public static Material DefaultMaterial => defaultMaterial ??= MakeDefaultMaterial();

    private static Material MakeDefaultMaterial()
    {
        var m = Shaders.Create(Shaders.Particle, "Particle");
        m.MainTexture = SoftDot.Texture;
        return m;
    }


    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float Rotation;
        public Colour Colour;
    }
}
