using System.Numerics;
using Pinebrake.Engine;
using Pinebrake.Game;

namespace Pinebrake.Assets;

/// <summary>The skills' effects by the names the skill rows and the skill code take them. Each of the heroine's six kinds
/// has its own colour and shape; every area that deals damage is outlined at its true reach: her round hit's ring, her hit
/// box's rectangle, the pets' areas and the bosses' circles and half circle. The skill code removes most of them; the two
/// boss effects that it leaves lying ("huoyu" when its boss dies first, and "591260") and the strike on the UI end themselves.</summary>
public static class SkillEffects
{
    private const string Source = "effects/SkillEffects.cs";

    /// <summary>Half sizes of the heroine's hit box on the ground and its centre ahead of her, as the box hit measures it.</summary>
    public static readonly Vector2 HitBoxHalf = new(Dressing.HitBoxScale.X * Hero.SkillBoxShare, Dressing.HitBoxScale.Z * Hero.SkillBoxShare);
    public static readonly Vector3 HitBoxAhead = new(0, 0, Dressing.HitBoxCentre.Z);

    /// <summary>Reach of the pets' and monsters' areas: imps and avatars land within it, the sector and the lasting area hurt within it.</summary>
    public const float SummonReach = 2.5f;
    public const float SectorReach = 2.5f;
    public const float LastingAreaReach = 2f;

    /// <summary>Half size of the stunning box of a target of scale 1 (its scale × 3).</summary>
    public const float StunBoxHalf = 3f;

    /// <summary>The bosses' reaches: the circles of the fire rain, the swamp, the stomp and the crash, and the sweep's half circle.</summary>
    public const float BossCircle = 2f;
    public const float SweepReach = 3f;

    /// <summary>When her three spins strike, from the start of the clip (the effect starts with it).</summary>
    private static readonly float[] SpinHits = [0.35f, 0.65f, 0.95f];

    /// <summary>When the heavy chop lands.</summary>
    private const float ChopLands = 0.55f;

    /// <summary>When each wave of cats leaves the sky and lands, from the effect's start (half a second after her call began,
    /// so her hits, at 0.1, 0.4 and 0.7 s, lead each landing by a tenth of a second).</summary>
    private static readonly float[] CatsLeave = [0f, 0.3f, 0.6f];
    private static readonly float[] CatsLand = [0.2f, 0.5f, 0.8f];
    private const float CatsHeight = 3f;
    private const float CatsSpeed = CatsHeight / 0.2f;

    private const float TurnStamp = 0.6f;
    private const float CrashLands = 0.5f;

    private static readonly Colour[] Steel = [Colour.Hex("#6FE0FF"), Colour.Hex("#1A9CFF"), Colour.Hex("#1F4BFF").WithAlpha(0)];
    private static readonly Colour[] Ember = [Colour.Hex("#FFC040"), Colour.Hex("#FF7A00"), Colour.Hex("#D8460A").WithAlpha(0)];
    private static readonly Colour[] Dust = [Colour.Hex("#F4E2C0"), Colour.Hex("#C9A070"), Colour.Hex("#8A6440").WithAlpha(0)];
    private static readonly Colour[] Starlight = [Colour.Hex("#FFE040"), Colour.Hex("#FFB000"), Colour.Hex("#4A8AFF").WithAlpha(0)];
    private static readonly Colour[] Streak = [Colour.Hex("#FF40B0"), Colour.Hex("#E0108A"), Colour.Hex("#9010A0").WithAlpha(0)];
    private static readonly Colour[] Candy = [Colour.Hex("#FF80C0"), Colour.Hex("#FF4FA0"), Colour.Hex("#D02080").WithAlpha(0)];
    private static readonly Colour[] Sunny = [Colour.Hex("#FFD020"), Colour.Hex("#FF9A00"), Colour.Hex("#FF6000").WithAlpha(0)];
    private static readonly Colour[] Violet = [Colour.Hex("#C070FF"), Colour.Hex("#9A40FF"), Colour.Hex("#5A1FC8").WithAlpha(0)];
    private static readonly Colour[] Spirit = [Colour.Hex("#E060FF"), Colour.Hex("#B030F0"), Colour.Hex("#6A1FD0").WithAlpha(0)];
    private static readonly Colour[] Arcane = [Colour.Hex("#6A8CFF"), Colour.Hex("#4A5AFF"), Colour.Hex("#2A2AC8").WithAlpha(0)];
    private static readonly Colour[] Poison = [Colour.Hex("#A0F040"), Colour.Hex("#60C020"), Colour.Hex("#2A7A10").WithAlpha(0)];
    private static readonly Colour[] Heal = [Colour.Hex("#70FF90"), Colour.Hex("#30D060"), Colour.Hex("#109A3A").WithAlpha(0)];
    private static readonly Colour[] Flame = [Colour.Hex("#FFB030"), Colour.Hex("#FF5010"), Colour.Hex("#B01A0A").WithAlpha(0)];
    private static readonly Colour[] Blood = [Colour.Hex("#FF5060"), Colour.Hex("#E01030"), Colour.Hex("#8A0A2A").WithAlpha(0)];
    private static readonly Colour[] Frost = [Colour.Hex("#80E0FF"), Colour.Hex("#40A8F0"), Colour.Hex("#2A6AD0").WithAlpha(0)];
    private static readonly Colour[] Smoke = [Colour.Hex("#A890E0"), Colour.Hex("#7A60C0"), Colour.Hex("#4A3A88").WithAlpha(0)];

    public static IReadOnlyList<EffectRecipe> All { get; } = [.. HeroEffects(), .. PetEffects(), .. BossEffects()];

    private static IEnumerable<EffectRecipe> HeroEffects()
    {
        // Three spins: a cyan ring flares on the ground at the round hit's reach at each spin, and the blade's whirl turns at her.
        yield return new("Skill501001", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 1.4f,
            Burst = 260,
            BurstTimes = SpinHits,
            Shape = ParticleShape.Ring,
            Radius = Hero.RoundSkillRadius,
            Lifetime = new(0.35f, 0.5f),
            Speed = new(0f, 0.1f),
            Size = new(0.4f, 0.55f),
            Colours = Steel,
            Sizes = [0.5f, 1f, 0.3f],
            Layers =
            [
                new("whirl", Source)
                {
                    Burst = 50, BurstTimes = SpinHits, Shape = ParticleShape.Ring, Radius = 1.2f, Lift = 0.8f, Lifetime = new(0.2f, 0.3f), Speed = new(1.5f, 3.5f),
                    Size = new(0.25f, 0.4f), Colours = [Colour.Hex("#FFFFFF"), Colour.Hex("#8FDFFF"), Colour.Hex("#3A8AFF").WithAlpha(0)], Sizes = [1f, 0.6f, 0.1f],
                },
                new("gust", Source)
                {
                    Burst = 20, BurstTimes = SpinHits, Shape = ParticleShape.Circle, Radius = 3.2f, Lift = 0.1f, Lifetime = new(0.25f, 0.4f), Speed = new(0.5f, 1.2f),
                    Size = new(0.2f, 0.3f), Colours = [Colour.Hex("#9AEBFF"), Colour.Hex("#3AB8FF").WithAlpha(0)],
                },
            ],
        };
        // The heavy chop: as it lands, the hit box flares gold on the ground ahead of her, rocks and dust burst from its middle.
        yield return new("Skill502001", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 0,
            Layers =
            [
                new("box", Source)
                {
                    Burst = 220, BurstTimes = [ChopLands], Shape = ParticleShape.Rectangle, Extents = HitBoxHalf, Offset = HitBoxAhead,
                    Lifetime = new(0.35f, 0.45f), Speed = new(0f, 0.2f), Size = new(0.3f, 0.45f), Colours = Ember, Sizes = [0.6f, 1f, 0.3f],
                },
                new("rocks", Source)
                {
                    Burst = 45, BurstTimes = [ChopLands], Shape = ParticleShape.Cone, Angle = 40, Radius = 0.6f, Offset = HitBoxAhead, Lifetime = new(0.4f, 0.6f),
                    Speed = new(4f, 6.5f), Size = new(0.25f, 0.4f), Gravity = 1.4f, Colours = Dust, Sizes = [1f, 0.8f, 0.4f],
                },
                new("flash", Source)
                {
                    Burst = 60, BurstTimes = [ChopLands], Shape = ParticleShape.Circle, Radius = 0.3f, Offset = HitBoxAhead, Lift = 0.2f, Lifetime = new(0.2f, 0.3f),
                    Speed = new(3f, 5f), Size = new(0.35f, 0.5f), Colours = Sunny, Sizes = [1f, 0.2f],
                },
            ],
        };
        // The star shield: a dome of twinkling stars about her and a soft ring at her feet while it lasts.
        yield return new("Skill503001", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 70,
            Rate = 110,
            Shape = ParticleShape.Ring,
            Radius = 1.1f,
            Lifetime = new(0.6f, 0.9f),
            Speed = new(0f, 0.05f),
            Size = new(0.3f, 0.42f),
            Space = SimulationSpace.Local,
            Colours = [Colour.Hex("#5AA8FF"), Colour.Hex("#2A78FF"), Colour.Hex("#1A4AE0").WithAlpha(0)],
            Layers =
            [
                // The dome stands on her feet, its middle at her waist.
                new("dome", Source)
                {
                    Burst = 90, Rate = 150, Shape = ParticleShape.Sphere, Radius = 1.15f, Lift = 0.8f, Lifetime = new(0.5f, 0.9f), Speed = new(0f, 0.1f),
                    Size = new(0.25f, 0.4f), Space = SimulationSpace.Local, Colours = Starlight, Sizes = [0.2f, 1f, 0.2f],
                },
                new("glints", Source)
                {
                    Burst = 3, Rate = 10, Shape = ParticleShape.Sphere, Radius = 1f, Lift = 0.9f, Lifetime = new(0.3f, 0.5f), Speed = new(0f), Size = new(0.55f, 0.7f),
                    Space = SimulationSpace.Local, Colours = [Colour.White, Colour.Hex("#FFF3A0").WithAlpha(0)], Sizes = [0f, 1f, 0f],
                },
            ],
        };
        // The dash: a pink streak left along her path, edged on both sides at the width of the hit box that sweeps it.
        yield return new("Skill504001", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 10,
            Rate = 320,
            Shape = ParticleShape.Circle,
            Radius = 0.45f,
            Lifetime = new(0.3f, 0.45f),
            Speed = new(0f, 0.3f),
            Size = new(0.4f, 0.6f),
            Colours = Streak,
            Sizes = [1f, 0.6f, 0f],
            Layers =
            [
                Edge("edgeL", -HitBoxHalf.X),
                Edge("edgeR", HitBoxHalf.X),
                new("sparks", Source)
                {
                    Burst = 10, Rate = 60, Shape = ParticleShape.Sphere, Radius = 0.3f, Lift = 0.8f, Offset = new(0, 0, 0.8f), Lifetime = new(0.15f, 0.3f),
                    Speed = new(2f, 4f), Size = new(0.15f, 0.25f), Colours = [Colour.White, Colour.Hex("#FF9AD8"), Colour.Hex("#FF4FB8").WithAlpha(0)],
                },
            ],
        };
        // The cat rain: soft pink and yellow cats fall from the sky onto the target, and a ring flares where each wave lands.
        yield return new("Skill505001", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 2f,
            Burst = 0,
            Layers =
            [
                new("cats", Source)
                {
                    Burst = 14, BurstTimes = CatsLeave, Shape = ParticleShape.Cone, Angle = 4, Radius = HitBoxHalf.X, Lift = CatsHeight,
                    Lifetime = new(0.2f), Speed = new(-CatsSpeed), Size = new(0.55f, 0.75f), Colours = Candy, Sizes = [1f, 1f, 0.6f],
                },
                new("landing", Source)
                {
                    Burst = 120, BurstTimes = CatsLand, Shape = ParticleShape.Ring, Radius = HitBoxHalf.X, Lift = 0.05f, Lifetime = new(0.3f, 0.4f),
                    Speed = new(0.2f, 0.6f), Size = new(0.3f, 0.45f), Colours = Sunny, Sizes = [0.5f, 1f, 0.2f],
                },
                new("hearts", Source)
                {
                    Burst = 20, BurstTimes = CatsLand, Shape = ParticleShape.Cone, Angle = 50, Radius = 0.8f, Lift = 0.1f, Lifetime = new(0.4f, 0.6f),
                    Speed = new(2f, 3.5f), Size = new(0.25f, 0.35f), Gravity = 0.6f, Colours = Candy,
                },
            ],
        };
        // The change: a violet whirl rises about her, then the stamp's shock ring bursts out along the ground.
        yield return new("Skill506001", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 1.5f,
            Burst = 30,
            Rate = 120,
            Shape = ParticleShape.Ring,
            Radius = 0.9f,
            Lifetime = new(0.4f, 0.6f),
            Speed = new(0f, 0.2f),
            Size = new(0.25f, 0.4f),
            Gravity = -3f,
            Colours = Spirit,
            Sizes = [0.5f, 1f, 0.2f],
            Layers =
            [
                new("shock", Source)
                {
                    Burst = 180, BurstTimes = [TurnStamp], Shape = ParticleShape.Ring, Radius = 0.6f, Lift = 0.05f, Lifetime = new(0.35f, 0.45f),
                    Speed = new(5f, 6f), Size = new(0.3f, 0.45f), Colours = Violet, Sizes = [0.6f, 1f, 0.2f],
                },
                new("stars", Source)
                {
                    Burst = 30, BurstTimes = [TurnStamp], Shape = ParticleShape.Sphere, Radius = 0.4f, Lift = 1.2f, Lifetime = new(0.4f, 0.6f),
                    Speed = new(2f, 4f), Size = new(0.2f, 0.3f), Colours = Sunny,
                },
            ],
        };
        // The changed heroine's aura while it lasts: violet flames lick up about her and sparks drift off.
        yield return new("Skill506002", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 20,
            Rate = 70,
            Shape = ParticleShape.Ring,
            Radius = 0.55f,
            Lifetime = new(0.4f, 0.7f),
            Speed = new(0f, 0.1f),
            Size = new(0.25f, 0.4f),
            Gravity = -2.5f,
            Space = SimulationSpace.Local,
            Colours = Spirit,
            Sizes = [0.5f, 1f, 0.1f],
            Layers =
            [
                new("sparks", Source)
                {
                    Burst = 4, Rate = 14, Shape = ParticleShape.Sphere, Radius = 0.6f, Lifetime = new(0.6f, 1f), Speed = new(0.1f, 0.3f), Size = new(0.12f, 0.2f),
                    Gravity = -0.6f, Colours = Sunny,
                },
            ],
        };
    }

    private static IEnumerable<EffectRecipe> PetEffects()
    {
        // Avatars: smoke swirls about the caster and puffs on the ring where its avatars appear.
        yield return new("fenshen01", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 1.5f,
            Burst = 120,
            Shape = ParticleShape.Ring,
            Radius = SummonReach,
            Lifetime = new(0.5f, 0.8f),
            Speed = new(0f, 0.2f),
            Size = new(0.3f, 0.45f),
            Gravity = -0.5f,
            Colours = Smoke,
            Sizes = [0.4f, 1f, 0.3f],
            Layers = [new("swirl", Source) { Burst = 40, Rate = 40, Shape = ParticleShape.Ring, Radius = 0.8f, Lifetime = new(0.5f, 0.8f), Speed = new(0.3f, 0.6f), Size = new(0.35f, 0.5f), Gravity = -1f, Colours = Smoke }],
        };
        // Summoning imps: a violet circle on the ground at the reach they appear within, motes rising from it.
        yield return new("zhaohuan01", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 100,
            Rate = 160,
            Shape = ParticleShape.Ring,
            Radius = SummonReach,
            Lifetime = new(0.5f, 0.7f),
            Speed = new(0f, 0.05f),
            Size = new(0.25f, 0.35f),
            Gravity = -0.4f,
            Space = SimulationSpace.Local,
            Colours = Violet,
            Layers = [new("core", Source) { Burst = 10, Rate = 30, Shape = ParticleShape.Circle, Radius = 1.2f, Lifetime = new(0.5f, 0.9f), Speed = new(0f, 0.1f), Size = new(0.2f, 0.3f), Gravity = -1.2f, Space = SimulationSpace.Local, Colours = Violet }],
        };
        // Spell wards: violet runes against magic, steel-grey plates against blows, circling the caster.
        yield return Ward("mofamianyi", Violet);
        yield return Ward("wulimianyi", [Colour.Hex("#F4F8FF"), Colour.Hex("#A8BCD8"), Colour.Hex("#5A6A88").WithAlpha(0)]) with { Size = new(0.35f, 0.5f) };
        // A spell on one target: a blue-violet star bursting about it.
        yield return new("fashudanti", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 0.6f,
            Burst = 70,
            Shape = ParticleShape.Sphere,
            Radius = 0.6f,
            Lifetime = new(0.3f, 0.5f),
            Speed = new(3.5f, 5.5f),
            Size = new(0.35f, 0.5f),
            Colours = Arcane,
            Sizes = [1f, 0.2f],
            Layers = [new("flash", Source) { Burst = 1, Shape = ParticleShape.Point, Lifetime = new(0.2f), Speed = new(0f), Size = new(2.4f), Colours = [Colour.White, Colour.Hex("#9AA8FF").WithAlpha(0)], Sizes = [0.4f, 1.2f] }],
        };
        // A spell on a group: a blue wave out to the reach of the sector it hurts.
        yield return new("fashuqunti", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 0.8f,
            Burst = 160,
            Shape = ParticleShape.Ring,
            Radius = SectorReach,
            Lifetime = new(0.35f, 0.5f),
            Speed = new(0f, 0.2f),
            Size = new(0.3f, 0.45f),
            Colours = Arcane,
            Sizes = [0.5f, 1f, 0.2f],
            Layers = [new("wave", Source) { Burst = 80, Shape = ParticleShape.Ring, Radius = 0.3f, Lift = 0.2f, Lifetime = new(0.4f, 0.45f), Speed = new(5f, 5.5f), Size = new(0.3f, 0.4f), Colours = Arcane }],
        };
        // A lasting area: a green ring at the reach of its trigger and bubbles rising inside while it hurts.
        yield return new("fashudot", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 80,
            Rate = 140,
            Shape = ParticleShape.Ring,
            Radius = LastingAreaReach,
            Lifetime = new(0.5f, 0.7f),
            Speed = new(0f, 0.05f),
            Size = new(0.25f, 0.35f),
            Gravity = -0.3f,
            Colours = Poison,
            TriggerRadius = LastingAreaReach,
            Layers = [new("bubbles", Source) { Burst = 10, Rate = 40, Shape = ParticleShape.Circle, Radius = LastingAreaReach, Lifetime = new(0.5f, 0.9f), Speed = new(0f, 0.1f), Size = new(0.2f, 0.35f), Gravity = -0.8f, Colours = Poison }],
        };
        // The stunning blow: a yellow square at the box it strikes and stars falling in it.
        yield return new("fashuxuanyun", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 1.5f,
            Burst = 0,
            Layers =
            [
                new("box", Source)
                {
                    Burst = 260, BurstTimes = [0.6f], Shape = ParticleShape.Rectangle, Extents = new(StunBoxHalf, StunBoxHalf), Lift = 0.05f,
                    Lifetime = new(0.35f, 0.5f), Speed = new(0f, 0.2f), Size = new(0.3f, 0.45f), Colours = Sunny, Sizes = [0.5f, 1f, 0.2f],
                },
                new("bolt", Source)
                {
                    Burst = 40, BurstTimes = [0.5f], Shape = ParticleShape.Cone, Angle = 5, Radius = 0.2f, Lift = 5f, Lifetime = new(0.1f, 0.12f),
                    Speed = new(-45f, -40f), Size = new(0.4f, 0.5f), Colours = [Colour.White, Colour.Hex("#FFF07A"), Colour.Hex("#FFC81A").WithAlpha(0)],
                },
            ],
        };
        // Healing the heroine: green motes spiral up her from the ground.
        yield return new("zhiliao01", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 40,
            Rate = 110,
            Shape = ParticleShape.Ring,
            Radius = 0.6f,
            Lifetime = new(0.6f, 0.9f),
            Speed = new(0f, 0.1f),
            Size = new(0.25f, 0.38f),
            Gravity = -1.6f,
            Space = SimulationSpace.Local,
            Colours = Heal,
            Layers = [new("crosses", Source) { Burst = 3, Rate = 6, Shape = ParticleShape.Circle, Radius = 0.5f, Lift = 1f, Lifetime = new(0.6f, 0.8f), Speed = new(0f, 0.1f), Size = new(0.35f, 0.45f), Gravity = -0.5f, Space = SimulationSpace.Local, Colours = Heal, Sizes = [0f, 1f, 0f] }],
        };
    }

    private static IEnumerable<EffectRecipe> BossEffects()
    {
        // Fire rain: burning drops fall for two seconds onto the circle it burns, edged by a ring of embers. It ends itself
        // after its particles, which outlive the skill's own end, so a boss that dies first leaves none behind for long.
        yield return new("huoyu", Source)
        {
            Duration = 2f,
            Burst = 60,
            Rate = 150,
            Shape = ParticleShape.Ring,
            Radius = BossCircle,
            Lifetime = new(0.6f, 0.8f),
            Speed = new(0f, 0.1f),
            Size = new(0.3f, 0.45f),
            Gravity = -0.4f,
            Colours = Flame,
            Sizes = [0.5f, 1f, 0.3f],
            Layers =
            [
                new("drops", Source)
                {
                    Burst = 8, Rate = 40, Shape = ParticleShape.Cone, Angle = 6, Radius = BossCircle * 0.85f, Lift = 5f, Lifetime = new(0.6f, 0.65f),
                    Speed = new(-9f, -8f), Size = new(0.35f, 0.5f), Colours = Flame, Sizes = [0.6f, 1f, 1f],
                },
                new("splash", Source)
                {
                    Rate = 50, Burst = 0, Shape = ParticleShape.Circle, Radius = BossCircle, Lifetime = new(0.6f, 0.7f), Speed = new(0.5f, 1.5f),
                    Size = new(0.2f, 0.3f), Gravity = 0.5f, Colours = Ember,
                },
            ],
        };
        // The healing spring: a green column rising about the boss for as long as it heals.
        yield return new("Buff9003A", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 30,
            Rate = 90,
            Shape = ParticleShape.Ring,
            Radius = 1.2f,
            Lifetime = new(0.7f, 1f),
            Speed = new(0f, 0.1f),
            Size = new(0.25f, 0.4f),
            Gravity = -2f,
            Colours = Heal,
            Sizes = [0.5f, 1f, 0.2f],
            Layers = [new("crosses", Source) { Burst = 4, Rate = 10, Shape = ParticleShape.Circle, Radius = 1f, Lift = 0.5f, Lifetime = new(0.7f, 1f), Speed = new(0f, 0.1f), Size = new(0.4f, 0.55f), Gravity = -0.8f, Colours = Heal, Sizes = [0f, 1f, 0f] }],
        };
        // The heavy strike, drawn on the UI at its victim: a red blast and a white flash. It ends itself.
        yield return new("591120Z", Source)
        {
            Duration = 0.7f,
            Burst = 50,
            Shape = ParticleShape.Sphere,
            Radius = 0.2f,
            Lifetime = new(0.35f, 0.6f),
            Speed = new(2.5f, 5f),
            Size = new(0.3f, 0.5f),
            Colours = Blood,
            Sizes = [1f, 0.2f],
            // It hangs on the UI scaled up a hundredfold: moving with its object, its sparks fly as far as they are large.
            Space = SimulationSpace.Local,
            Layers = [new("flash", Source) { Burst = 1, Shape = ParticleShape.Point, Lifetime = new(0.2f), Speed = new(0f), Size = new(2.6f), Space = SimulationSpace.Local, Colours = [Colour.White, Colour.Hex("#FFB0A0").WithAlpha(0)], Sizes = [0.5f, 1.3f] }],
        };
        // The stomp: a brown shock ring at the reach it strikes and a spray of dust. It ends itself.
        yield return new("591260", Source)
        {
            Duration = 0.8f,
            Burst = 200,
            Shape = ParticleShape.Ring,
            Radius = BossCircle,
            Lifetime = new(0.45f, 0.6f),
            Speed = new(0f, 0.2f),
            Size = new(0.35f, 0.5f),
            Colours = [Colour.Hex("#FFF0C0"), Colour.Hex("#FF9A3A"), Colour.Hex("#8A4A1A").WithAlpha(0)],
            Sizes = [0.5f, 1f, 0.2f],
            Layers = [new("dust", Source) { Burst = 50, Shape = ParticleShape.Cone, Angle = 35, Radius = BossCircle * 0.8f, Lifetime = new(0.5f, 0.8f), Speed = new(2f, 4f), Size = new(0.35f, 0.55f), Gravity = 0.8f, Colours = Dust }],
        };
        // Held fast: frosty shackles of motes about the struck one's feet and a cold glint over it.
        yield return new("Buff9007Bm", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 30,
            Rate = 70,
            Shape = ParticleShape.Ring,
            Radius = 0.6f,
            Lifetime = new(0.4f, 0.6f),
            Speed = new(0f, 0.05f),
            Size = new(0.2f, 0.3f),
            Gravity = -0.3f,
            Space = SimulationSpace.Local,
            Colours = Frost,
            Layers = [new("bars", Source) { Burst = 8, Rate = 24, Shape = ParticleShape.Ring, Radius = 0.5f, Lift = 0.6f, Lifetime = new(0.3f, 0.5f), Speed = new(0f), Size = new(0.2f, 0.3f), Gravity = -1.5f, Space = SimulationSpace.Local, Colours = Frost }],
        };
        // The sweep: red slashes along the half circle ahead of the boss at its reach, again and again while it sweeps.
        yield return new("bossskill01", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 0.4f,
            Burst = 160,
            Rate = 300,
            Shape = ParticleShape.Ring,
            Radius = SweepReach,
            Arc = 180,
            Lifetime = new(0.3f, 0.4f),
            Speed = new(0f, 0.1f),
            Size = new(0.4f, 0.55f),
            Space = SimulationSpace.Local,
            Colours = Blood,
            Sizes = [0.5f, 1f, 0.2f],
            Layers = [new("blade", Source) { Burst = 60, Shape = ParticleShape.Ring, Arc = 180, Radius = 1.5f, Lift = 0.8f, Lifetime = new(0.2f, 0.3f), Speed = new(3f, 5f), Size = new(0.35f, 0.5f), Space = SimulationSpace.Local, Colours = Flame, Sizes = [1f, 0.5f, 0.1f] }],
        };
        // The crash: a red warning ring gathers at its reach, then at the blow a blast of light fills it.
        yield return new("bossskill02", Source)
        {
            Held = true,
            StopAction = StopAction.None,
            Duration = 2.5f,
            Burst = 120,
            Rate = 320,
            Shape = ParticleShape.Ring,
            Radius = BossCircle,
            Lifetime = new(0.3f, 0.4f),
            Speed = new(-0.3f, -0.1f),
            Size = new(0.35f, 0.5f),
            Colours = Blood,
            Layers =
            [
                new("blast", Source)
                {
                    Burst = 160, BurstTimes = [CrashLands], Shape = ParticleShape.Circle, Radius = BossCircle, Lifetime = new(0.4f, 0.7f), Speed = new(0.5f, 2f),
                    Size = new(0.4f, 0.6f), Gravity = -0.5f, Colours = Flame, Sizes = [1f, 0.8f, 0.2f],
                },
                new("pillar", Source)
                {
                    Burst = 60, BurstTimes = [CrashLands], Shape = ParticleShape.Cone, Angle = 10, Radius = 0.8f, Lifetime = new(0.4f, 0.6f), Speed = new(6f, 9f),
                    Size = new(0.4f, 0.6f), Colours = Sunny,
                },
            ],
        };
        // The poison swamp of the held area skill: a green ring at its reach and bubbles welling up inside.
        yield return new("bossskill04", Source)
        {
            Held = true,
            Looping = true,
            StopAction = StopAction.None,
            Duration = 1f,
            Burst = 80,
            Rate = 150,
            Shape = ParticleShape.Ring,
            Radius = BossCircle,
            Lifetime = new(0.5f, 0.7f),
            Speed = new(0f, 0.05f),
            Size = new(0.3f, 0.4f),
            Gravity = -0.2f,
            Colours = Poison,
            Layers = [new("bubbles", Source) { Burst = 20, Rate = 60, Shape = ParticleShape.Circle, Radius = BossCircle, Lifetime = new(0.4f, 0.8f), Speed = new(0f, 0.1f), Size = new(0.3f, 0.5f), Gravity = -1f, Colours = [Colour.Hex("#E8FFB0"), Colour.Hex("#6AB82A"), Colour.Hex("#2A5A10").WithAlpha(0)], Sizes = [0.2f, 1f, 0f] }],
        };
    }

    /// <summary>One side of the dash's streak: a line of light left where the hit box's edge passes.</summary>
    private static EffectRecipe Edge(string name, float across) => new(name, Source)
    {
        Burst = 4,
        Rate = 90,
        Shape = ParticleShape.Point,
        Offset = new(across, 0.1f, 0),
        Lifetime = new(0.3f, 0.4f),
        Speed = new(0f, 0.1f),
        Size = new(0.2f, 0.3f),
        Colours = Streak,
        Sizes = [1f, 0.5f, 0f],
    };

    /// <summary>A ward turning about its caster: motes on a ring at its middle and a few rising off it.</summary>
    private static EffectRecipe Ward(string name, Colour[] colours) => new(name, Source)
    {
        Held = true,
        Looping = true,
        StopAction = StopAction.None,
        Duration = 1f,
        Burst = 30,
        Rate = 60,
        Shape = ParticleShape.Ring,
        Radius = 1f,
        Lifetime = new(0.5f, 0.8f),
        Speed = new(0f, 0.1f),
        Size = new(0.25f, 0.4f),
        Gravity = -0.5f,
        Space = SimulationSpace.Local,
        Colours = colours,
        Sizes = [0.4f, 1f, 0.2f],
    };
}
