using System.Globalization;
using Pinebrake.Engine;

namespace Pinebrake.Game;

/// <summary>A row of the ranking list: place, name, hero level and map level; the player's own row stands out.</summary>
[BundleType]
public sealed class RankingItem : UIItem
{
    public const string BgPath = "Item/bg";
    public const string IconPath = "Item/bg/headBG/icon";
    public const string NamePath = "Item/bg/name";
    public const string LevelPath = "Item/bg/levelTitle/level";
    public const string LayerPath = "Item/bg/layer";
    public const string AddPath = "Item/bg/Add";
    public const string GiftPath = "Item/bg/Gift";
    public const string ReceivedPath = "Item/bg/Received";
    public const string RankPath = "Item/bg/RankBg/Text";

    /// <summary>The background of the row that bears the player's name, and of every other row.</summary>
    public const string PlayerBackground = "UI_paihang_bg05";
    public const string OtherBackground = "UI_youjian_bg02";

    /// <summary>The colours of the first three places (purple, lime, pink); every other place is white.</summary>
    public static readonly Colour First = Colour.Hex("#990BFF");
    public static readonly Colour Second = Colour.Hex("#C4FF0B");
    public static readonly Colour Third = Colour.Hex("#FF0BA9");
    public static readonly Colour Other = Colour.White;

    [NotStored] public Image? bg;
    [NotStored] public Image? icon;
    [NotStored] public Text? name;
    [NotStored] public Text? level;
    [NotStored] public Text? layer;
    [NotStored] public Button? AddFriend;
    [NotStored] public Button? GiftBtn;
    [NotStored] public Button? ReceivedBtn;
    [NotStored] public Text? rank;

    private bool bound;

    protected override void OnCreated() => Bind();

    private void Bind()
    {
        if (bound)
            return;
        bound = true;
        bg = Find<Image>(BgPath);
        icon = Find<Image>(IconPath);
        name = Find<Text>(NamePath);
        level = Find<Text>(LevelPath);
        layer = Find<Text>(LayerPath);
        AddFriend = Find<Button>(AddPath);
        GiftBtn = Find<Button>(GiftPath);
        ReceivedBtn = Find<Button>(ReceivedPath);
        rank = Find<Text>(RankPath);
    }

    public override void Refresh()
    {
        base.Refresh();
        Bind();
        if (data is not RankingItemVO row)
            return;
        if (name != null)
            name.Value = row.name;
        if (level != null)
            level.Value = row.level.ToString(CultureInfo.InvariantCulture);
        if (layer != null)
            layer.Value = row.layer.ToString(CultureInfo.InvariantCulture);
        if (rank != null)
        {
            rank.Value = row.rank.ToString(CultureInfo.InvariantCulture);
            rank.Colour = RankColour(row.rank);
        }
        if (bg != null)
            bg.Sprite = Stockroom.GetSprite(row.name == Global.PlayerVO.name ? PlayerBackground : OtherBackground);
    }

    /// <summary>The colour of the place label.</summary>
    public static Colour RankColour(int rank) => rank switch
    {
        1 => First,
        2 => Second,
        3 => Third,
        _ => Other,
    };
}
