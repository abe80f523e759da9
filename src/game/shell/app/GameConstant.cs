using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Fixed names and values of the game.</summary>
public static partial class GameConstant
{
    public const string GameName = "Pinebrake";
    public const string Platform = Platform_ChinaCode;
    public const string Platform_ChinaCode = "ChinaCode";
    public const string Platform_BT = "BT";
    public const string Platform_Test = "Test";

    /// <summary>The stored-preferences key of the player record.</summary>
    public const string CacheKey = GameName + Platform + "LocalCache_2018_3_2";

    public const string CacheSegment = "_";

    /// <summary>Skill slots of the heroine.</summary>
    public const int SkillCount = 3;

    /// <summary>The device's number; nothing reads it.</summary>
    public static uint udid;

    /// <summary>The reach of a melee swing.</summary>
    public const float MELEE_RANGE = 2.3f;

    public const string HeroLayerName = "Hero";
    public const string MonsterLayerName = "Monster";
    public const string PetLayerName = "Pet";

    // Where the actors' layers go when nothing has named them yet: the engine's free layers, from the first.
    private const int FirstActorLayer = 8;
    private const int LastLayer = 31;

    /// <summary>The engine layer of the heroine.</summary>
    public static readonly int HeroLayer = LayerNamed(HeroLayerName, FirstActorLayer);

    /// <summary>The engine layer of the monsters.</summary>
    public static readonly int MonsterLayer = LayerNamed(MonsterLayerName, FirstActorLayer);

    /// <summary>The engine layer of the pets.</summary>
    public static readonly int PetLayer = LayerNamed(PetLayerName, FirstActorLayer);

    /// <summary>The layers that the heroine's skills test for targets.</summary>
    public static readonly int HeroSkillCheckLayer = 1 << (MonsterLayer & 31);

    public static readonly Colour attackColor = new(1f, 1f, 1f);
    public static readonly Colour attackHitColor = new(1f, 1f, 1f);
    public static readonly Colour dodgeColor = new(0.78039217f, 0.78039217f, 0.78039217f);
    public static readonly Colour skillDmgColor = new(1f, 0.9411765f, 0f);
    public static readonly Colour attackDmgColor = new(0.84705883f, 0.3137255f, 0.3137255f);
    public static readonly Colour addHP = new(0.7764706f, 1f, 0f);
    public static readonly Colour petAttackColor = new(0.54509807f, 0.54509807f, 0.54509807f);
    public static readonly Colour petAttackHitColor = new(0.54509807f, 0.54509807f, 0.54509807f);
    public static readonly Colour petSkillDmgColor = new(0.91764706f, 0.19607843f, 0.8235294f);
    public static readonly Colour tokenColor = new(0.91764706f, 0.19607843f, 0.8235294f);
    public static readonly Colour coinColor = new(1f, 0.7058824f, 0f);

    /// <summary>The layer named <paramref name="name"/>; when no layer has that name yet, the first unnamed layer from
    /// <paramref name="free"/> on gets it.</summary>
    private static int LayerNamed(string name, int free)
    {
        int layer = Layers.NameToLayer(name);
        if (layer >= 0)
            return layer;
        while (free < LastLayer && Layers.LayerToName(free).Length > 0)
            free++;
        Layers.Define(free, name);
        return free;
    }
}
