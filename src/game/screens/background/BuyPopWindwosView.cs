using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>The shop-ware purchase pop-up's widgets: title, description, the ware's cell, and the close, buy and video buttons.</summary>
[BundleType]
[Binds(TitlePath, ClosePath, DescPath, ItemPath, BuyPath, VideoPath, ItemPath + "/" + IconPath, ItemPath + "/" + CountPath,
    ItemPath + "/" + NamePath, BuyPath + "/" + PricePath, BuyPath + "/" + PriceIconPath)]
public sealed class BuyPopWindwosView : BaseUIView
{
    public const string ViewName = "BuyPopWindwosView";
    public const string TitlePath = "Content/TitleTxt";
    public const string ClosePath = "Content/Close";
    public const string DescPath = "Content/DescTxt";
    public const string ItemPath = "Content/ItemBg";
    public const string BuyPath = "Content/BuyBtn";
    public const string VideoPath = "Content/VedioBtn";

    /// <summary>Children of the ware's cell.</summary>
    public const string IconPath = "IconnImg";
    public const string CountPath = "CountBg/CountTxt";
    public const string NamePath = "NameTxt";

    /// <summary>Children of the buy button.</summary>
    public const string PricePath = "ValueTxt";
    public const string PriceIconPath = "icon";

    [NotStored] public LanguageText? m_titleTxt;
    [NotStored] public Button? m_closeBtn;
    [NotStored] public LanguageText? m_descTxt;
    [NotStored] public SceneObject? m_ItemObj;
    [NotStored] public Button? m_buyBtn;
    [NotStored] public Button? m_videoBtn;

    protected override void OnCreated()
    {
        m_titleTxt = Find<LanguageText>(TitlePath);
        m_closeBtn = Find<Button>(ClosePath);
        m_descTxt = Find<LanguageText>(DescPath);
        m_ItemObj = Find(ItemPath);
        m_buyBtn = Find<Button>(BuyPath);
        m_videoBtn = Find<Button>(VideoPath);
    }
}
