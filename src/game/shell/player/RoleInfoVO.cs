/*
 * Plain mutable fields with starting values: RoleInfoProxy builds one instance in its constructor
 * and ShellLinks.RoleInfo hands out the object that proxy holds, so a write made through that
 * reference changes what later readers get.
 */
namespace Pinebrake.Game;

/// <summary>The heroine's fixed base profile: base stats and starting gear; not saved.</summary>
public sealed class RoleInfoVO
{
    public long id;
    /// <summary>
    /// The null! only quiets the compiler: this is null until something assigns it, while name and
    /// AllianceName start with text.
    /// </summary>
    public string iuid = null!;
    public string name = "无昵称";
    public int sex;
    public int attack = 80;
    public int healthPpint = 1300;
    public float healthRegen;
    public int skillAttack = 100;
    public float attackSpead = 3;
    public float attackRange = 2;
    public float critChance = 0.01f;
    public float criticalDamage = 1.5f;
    public float splashDamage = 0.2f;
    public float dodge;
    public float moveSpeed = 2;
    public uint firstWeapon = 601110;
    public uint firstArmour = 601210;
    public uint firstOrnament = 601310;
    public int gold;
    public int diamond;
    public int exp;
    public int fashionCoin;
    public int transferringCoin;
    public int friendCoin;
    public int currentFeed;
    public int vipLevl;
    public int level;
    public int guide;
    public uint head_Icon = 1;
    public string AllianceName = "暂无公会";
    public List<EqDatasItem> eqDatas = new();
    public List<EqDatasItem> fashionDatas = new();
    public List<int> skills = new();
}
