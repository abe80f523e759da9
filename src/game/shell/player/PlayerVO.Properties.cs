namespace Pinebrake.Game;

public sealed partial class PlayerVO
{
    private const string GainCoin = "获得金币";
    private const string SpendCoin = "消耗金币";
    private const string GainDiamond = "获得钻石";
    private const string SpendDiamond = "消耗钻石";
    private const float ReportPrice = 1;

    /// <summary>Raised after a change through any property.</summary>
    public event Action? OnDataChanged;

    // Nothing raises these two; subscribers may still come and go.
    private Action? onPetOther;
    private Action? onCatHomeLoveValueChanged;

    public event Action? OnPetOther
    {
        add => onPetOther += value;
        remove => onPetOther -= value;
    }

    public event Action? OnNewPetChanged;

    public event Action? OnCatHomeLoveValueChanged
    {
        add => onCatHomeLoveValueChanged += value;
        remove => onCatHomeLoveValueChanged -= value;
    }

    /// <summary>Coins; a change is reported to analytics, and a gain also counts toward the coin achievement.</summary>
    public float Coin
    {
        get => coin;
        set
        {
            oldCoin = coin;
            coin = value;
            if (coin > oldCoin)
            {
                ShellLinks.Purchase(GainCoin, (int)(coin - oldCoin), ReportPrice);
                AchieveDataManager.SetData(AchieveEnum.GET_GLOD, (ulong)(coin - oldCoin));
            }
            else
                ShellLinks.Purchase(SpendCoin, (int)(oldCoin - coin), ReportPrice);
            ShellLinks.Send(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
            OnDataChanged?.Invoke();
        }
    }

    /// <summary>Diamonds; a change is reported to analytics, and a gain also counts toward counter 12.</summary>
    public float Diamond
    {
        get => diamond;
        set
        {
            oldDiamond = diamond;
            diamond = value;
            if (diamond > oldDiamond)
            {
                ShellLinks.Purchase(GainDiamond, (int)(diamond - oldDiamond), ReportPrice);
                AchieveDataManager.SetData(AchieveEnum.CONSUME_DIAMOND, (ulong)(diamond - oldDiamond));
            }
            else
                ShellLinks.Purchase(SpendDiamond, (int)(oldDiamond - diamond), ReportPrice);
            ShellLinks.Send(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
            OnDataChanged?.Invoke();
        }
    }

    /// <summary>Rebirth coins; gains and losses each feed their counter.</summary>
    public float RebornCoin
    {
        get => rebornCoin;
        set
        {
            if (value > rebornCoin)
                AchieveDataManager.SetData(AchieveEnum.GET_REBORN, (ulong)(value - rebornCoin));
            else
                AchieveDataManager.SetData(AchieveEnum.CONSUME_REBORN_NUMBER, (ulong)(rebornCoin - value));
            rebornCoin = value;
            ShellLinks.Send(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
            OnDataChanged?.Invoke();
        }
    }

    public float FashionCoin
    {
        get => fashionCoin;
        set
        {
            fashionCoin = value;
            ShellLinks.Send(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
            OnDataChanged?.Invoke();
        }
    }

    /// <summary>Doll-machine vouchers; the change event comes before the top-bar refresh.</summary>
    public int DollVoucher
    {
        get => dollVoucher;
        set
        {
            dollVoucher = value;
            OnDataChanged?.Invoke();
            ShellLinks.Send(NotificationConstant.REFRESH_TOP_HEAD_VIEW);
        }
    }

    /// <summary>Owned pets; every set counts one toward the pet achievement, whatever the value.</summary>
    public int PetNumber
    {
        get => Math.Max(petNumber, 0);
        set
        {
            petNumber = value;
            ShellLinks.Dispatch(Events.PET_REFRESH);
            AchieveDataManager.SetData(AchieveEnum.GET_PET_NUMBER, 1);
            OnDataChanged?.Invoke();
        }
    }

    public int CurrentFeed
    {
        get => currentFeed;
        set => Store(ref currentFeed, value);
    }

    public int PetFightNumber
    {
        get => Math.Max(petFightNumber, 0);
        set => Store(ref petFightNumber, value);
    }

    public int HatchNumer
    {
        get => Math.Max(hatchNumer, 0);
        set => Store(ref hatchNumer, value);
    }

    /// <summary>Sound effects switched off.</summary>
    public bool Audio
    {
        get => audio;
        set => Store(ref audio, value);
    }

    /// <summary>Music switched off.</summary>
    public bool Music
    {
        get => music;
        set => Store(ref music, value);
    }

    public bool LoopSound
    {
        get => loopSound;
        set => Store(ref loopSound, value);
    }

    public string Language
    {
        get => language;
        set => Store(ref language, value);
    }

    /// <summary>The next equipment uid: uids start at 1 and never repeat within a save.</summary>
    public uint GetUID() => ++UID_Flag;

    /// <summary>Replaces the pack with the three starting pieces of the role profile, level 1, identified and worn.</summary>
    public void ResetDefaultEquips()
    {
        var role = ShellLinks.RoleInfo();
        var pieces = new List<EquipmentVO>();
        foreach (var id in new[] { role.firstWeapon, role.firstArmour, role.firstOrnament })
            pieces.Add(new EquipmentVO(id, 1) { isIdentify = true, isOn = true });
        hero.packEquips = pieces;
    }

    public void NewPetChanged() => OnNewPetChanged?.Invoke();

    private void Store<T>(ref T field, T value)
    {
        field = value;
        OnDataChanged?.Invoke();
    }
}
