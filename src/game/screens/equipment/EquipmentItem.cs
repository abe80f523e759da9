/*
 * Fills one grid cell from the entry it is given and turns a click into a notification that
 * carries the entry. Refresh binds the widgets, keeps the entry in itemVo and reads icon and star
 * count from its config row; OnPointerClick later sends that same itemVo, so a click reports what
 * the last refresh took in.
 */
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A cell of the equipment screen's grid: the icon and stars of a piece or a fashion; a click shows its details.</summary>
[BundleType]
public sealed class EquipmentItem : UIItem, IPointerClickHandler
{
    public const string IconPath = "Item/bg/icon";
    public const string StarsPath = "Item/bg/Stars";

    [NotStored] public Image? icon;
    [NotStored] public readonly List<SceneObject> stars = new();
    [NotStored] public SceneObject? starObj;
    [NotStored] public EqDatasItem? itemVo;

    protected override void OnCreated() => Bind();

    /// <summary>
    /// Runs on creation and again in each Refresh. A found star group marks the binding as done;
    /// while it is missing, the next call searches again.
    /// </summary>
    private void Bind()
    {
        if (starObj != null)
            return;
        icon = Find<Image>(IconPath);
        starObj = Find(StarsPath);
        stars.Clear();
        if (starObj != null)
            stars.AddRange(starObj.Transform.Children.Select(c => c.SceneObject));
    }

    public override void Refresh()
    {
        base.Refresh();
        Bind();
        itemVo = data as EqDatasItem;
        if (itemVo == null)
            return;
        string iconName;
        uint starCount;
        // Type 0 must carry equipmentVO, and other types fashionVO; a null there throws.
        if (itemVo.type == 0)
        {
            var row = itemVo.equipmentVO!.cfg;
            iconName = row.EquipIcon;
            starCount = row.EquipStar;
        }
        else
        {
            var row = FashionConfig.Get(itemVo.fashionVO!.id);
            iconName = row.FashionIcon;
            starCount = row.FashionStar;
        }
        if (icon != null)
            icon.Sprite = Stockroom.GetSprite(iconName);
        foreach (var star in stars)
            star.SetActive(false);
        starObj?.SetActive(starCount != 0);
        // Both bounds matter: with five children, a count of 3 lights indexes 0 to 2, and a count
        // of 7 stops at five.
        for (int i = 0; i < stars.Count && i < starCount; i++)
            stars[i].SetActive(true);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (itemVo == null)
            return;
        GameFacade.Instance.SendNotification(
            itemVo.type != 0 ? NotificationConstant.LOOK_EQUIPMENT_FASHION_DETAILS : NotificationConstant.LOOK_EQUIPMENT_EQ_DETAILS, itemVo);
    }
}
