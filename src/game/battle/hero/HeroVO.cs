namespace Pinebrake.Game;

/// <summary>The heroine's part of the saved player record: skills, pack, boxes, pets, eggs, fashions, achievements, experience and items.</summary>
/// <remarks>Only <see cref="items"/> is made here; the new-player build or the save reader fills the rest.</remarks>
public sealed class HeroVO
{
    public SkillVO[] skills = null!;
    public List<EquipmentVO> packEquips = null!;
    public List<int> packGoods = null!;
    public List<BoxVO> boxes = null!;
    public List<PetVO> pets = null!;
    public List<EggVO> eggs = null!;
    public List<RebornItemVO> rebornItems = null!;
    public List<EggPoolVO> eggPools = null!;
    public List<FashionVO> packFashions = null!;
    public List<uint> unlockFashions = null!;
    public List<FulfillmentVo> achieves = null!;
    public List<PetPieceVO> petPice = null!;
    public float exp;
    public List<ItemVO> items = new();
}
