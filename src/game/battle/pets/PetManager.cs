using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>Brings pets into battle, and keeps the pet records of the heroine: unlocking, duplicate refunds and pieces.</summary>
/// <remarks>The stage and the pets screen make one each time they bring a pet in; the record operations are static.</remarks>
public sealed partial class PetManager
{
    /// <summary>Diamonds refunded for each quality step of a pet that is owned already.</summary>
    public const int RefundPerQuality = 10;

    /// <summary>The length of a pet's family prefix in its decimal id.</summary>
    public const int FamilyDigits = 5;

    private const string RefundToastStart = "您已拥有【";
    private const string RefundToastMiddle = "】将根据宠物品质返回";
    private const string RefundToastEnd = "钻石";
    private const string AlreadyOwnedMessage = "宠物已经解锁过了，无法宠物解锁！";

    private static List<PetVO> Pets => Global.HeroVO.pets;

    /// <summary>Whether the first record of <paramref name="id"/> is owned (level above 0); false when there is none.</summary>
    public static bool HasPet(uint id)
    {
        foreach (var pet in Pets)
        {
            if (pet.id == id)
                return pet.level > 0;
        }
        return false;
    }

    /// <summary>Grants pet <paramref name="id"/>: a locked record is unlocked at level 1; an owned one is refunded in diamonds by its quality.</summary>
    public static void AddOnePet(uint id)
    {
        foreach (var pet in Pets)
        {
            if (pet.id != id)
                continue;
            if (!pet.unlock)
            {
                Unlock(pet);
                continue;
            }
            var cfg = PetConfig.Get(id);
            int amount = cfg.quality * RefundPerQuality;
            Global.PlayerVO.Diamond += amount;
            TipsMessage.Show(RefundToastStart + Language.LanguageStr(cfg.name) + RefundToastMiddle
                + amount.ToString(CultureInfo.InvariantCulture) + RefundToastEnd);
            Log.Info(AlreadyOwnedMessage + id.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Grants pet <paramref name="id"/> the older way: locks its family row, then unlocks it, or gives pieces when it is owned.</summary>
    public static void AddPet(uint id)
    {
        var text = id.ToString(CultureInfo.InvariantCulture);
        var familyId = uint.Parse(text[..FamilyDigits] + "0", CultureInfo.InvariantCulture);
        foreach (var pet in Pets)
        {
            if (pet.id == familyId)
                pet.unlock = false;
            if (pet.id != id)
                continue;
            if (pet.unlock)
            {
                var cfg = PetConfig.Get(id);
                AddPice(cfg.PetGroup, PiecesFor(cfg.quality));
            }
            else
            {
                Unlock(pet);
            }
        }
    }

    /// <summary>Adds <paramref name="count"/> to every piece record of <paramref name="id"/>.</summary>
    public static void AddPice(uint id, int count)
    {
        foreach (var piece in Global.HeroVO.petPice)
        {
            if (piece.id == id)
                piece.count += count;
        }
    }

    /// <summary>The count of the first piece record of <paramref name="id"/>; 0 when there is none.</summary>
    public static int GetPetPice(uint id)
    {
        foreach (var piece in Global.HeroVO.petPice)
        {
            if (piece.id == id)
                return piece.count;
        }
        return 0;
    }

    /// <summary>Takes <paramref name="count"/> from every piece record of <paramref name="id"/>.</summary>
    public static void UsePetPice(uint id, int count)
    {
        foreach (var piece in Global.HeroVO.petPice)
        {
            if (piece.id == id)
                piece.count -= count;
        }
    }

    public static string GetName(uint id) => PetConfig.Get(id).name;

    /// <summary>The background sprite of a quality, or empty.</summary>
    public static string GetPetQuality(int quality) => quality switch
    {
        1 => "BG-pet4-0",
        2 => "BG-pet4-1",
        3 => "BG-pet4-2",
        _ => "",
    };

    /// <summary>The piece icon of a quality, or empty.</summary>
    public static string GetPetIconQuality(int quality) => quality switch
    {
        1 => "piece1",
        2 => "piece2",
        3 => "piece3",
        _ => "",
    };

    private static void Unlock(PetVO pet)
    {
        pet.unlock = true;
        pet.level = 1;
        Global.PlayerVO.PetNumber += 1;
    }

    private static int PiecesFor(byte quality) => quality switch
    {
        1 => 3,
        2 => 2,
        _ => 1,
    };
}
