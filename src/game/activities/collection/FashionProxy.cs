using Pinebrake.Game.Mvc;

namespace Pinebrake.Game;

/// <summary>Answers whether a fashion is unlocked, can be unlocked, is worn or is owned, and holds the fashion selected.</summary>
public sealed class FashionProxy : Proxy
{
    public new const string NAME = "FashionProxy";

    /// <summary>Unlock kinds: a fashion everyone has, one for a map level reached, one for a hero level, one for a pet owned.</summary>
    public const uint UnlockAlways = 0;
    public const uint UnlockByMapLevel = 1;
    public const uint UnlockByHeroLevel = 2;
    public const uint UnlockByPet = 3;

    public uint _selectedId;

    public FashionProxy()
        : base(NAME)
    {
    }

    /// <summary>Raised by every set of <see cref="selectedId"/>, changed or not.</summary>
    public event Action? onSelectChanged;

    public uint selectedId
    {
        get => _selectedId;
        set
        {
            _selectedId = value;
            onSelectChanged?.Invoke();
        }
    }

    /// <summary>Whether the player has the fashion: one everyone has, or one unlocked by play.</summary>
    public bool IsUnlcok(FashionConfig cfg) => cfg.Unlock == UnlockAlways || Global.HeroVO.unlockFashions.Contains(cfg.FashionId);

    /// <summary>Whether the fashion's unlock condition holds now; an unknown kind never does.</summary>
    public bool IsCanUnlock(FashionConfig cfg) => cfg.Unlock switch
    {
        UnlockAlways => true,
        UnlockByMapLevel => cfg.StatBase <= Global.PlayerVO.maxMapLevel,
        UnlockByHeroLevel => cfg.StatBase <= HeroLevel(),
        UnlockByPet => PetManager.HasPet((uint)cfg.StatBase),
        _ => false,
    };

    /// <summary>Whether the first fashion of the pack with this id is worn.</summary>
    /// <remarks>The heroine's pack is the record's, so this holds before she enters too.</remarks>
    public bool IsOn(FashionConfig cfg) =>
        (Hero.ins?.GetFashionFromPack(cfg.FashionId) ?? Global.HeroVO.packFashions.Find(f => f.id == cfg.FashionId)) is { isOn: true };

    /// <summary>Whether some fashion of the pack has this id.</summary>
    public bool IsBought(FashionConfig cfg) => Global.HeroVO.packFashions.Exists(f => f.id == cfg.FashionId);

    /// <summary>The heroine's level; before she enters, the level of the record's experience, which hers is made from.</summary>
    private static uint HeroLevel() => Hero.ins?.level ?? Hero.CalcLevel(Global.HeroVO.exp, out _, out _);
}
